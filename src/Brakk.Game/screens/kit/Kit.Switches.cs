namespace Brakk.Game;

public static partial class Kit
{
    /// <summary>A button whose picture ("btn_blue", "btn_green", "btn_red") and caption the code swaps.</summary>
    public static Button ChangingButton(Sprite picture, Label caption, float width, float height, Action onTap)
    {
        picture.Size = new Vector2(width, height + ButtonTravel);
        (caption.FontSize, caption.MaxWidth) = (CaptionSize(height), width - 30);
        return Pressable(width, height + ButtonTravel, picture, caption.At(0, ButtonTravel / 2)).OnTap(onTap);
    }
}
