namespace Brakk.Game;

public static partial class Kit
{
    private const float ButtonTravel = 7;

    /// <summary>A button with the text of a key.</summary>
    public static Button Button(string key, Tone tone, float width, float height = 70, Action? onTap = null) =>
        Button(Text(key, CaptionSize(height), width - 30), tone, width, height, onTap);

    /// <summary>A button with an icon before its caption: a price, or a video.</summary>
    public static Button Button(string icon, Label caption, Tone tone, float width, float height = 70, Action? onTap = null)
    {
        float iconSize = height * 0.58f;
        caption.MaxWidth = width - iconSize - 34;
        return Button(Row(Icon(icon, iconSize), caption), tone, width, height, onTap);
    }

    /// <summary>A button with anything on its face. The first label in that becomes its caption.</summary>
    public static Button Button(INode content, Tone tone, float width, float height = 70, Action? onTap = null)
    {
        string name = NameOf("button", tone);
        SceneObject face = Group("Face", Picture(name, width, height), content).At(0, ButtonTravel / 2);
        return Assemble(
            face, width, height + ButtonTravel, ButtonTravel - 2, Picture(name + "_base", width, height).At(0, -ButtonTravel / 2))
            .OnTap(onTap);
    }

    public static Button RoundButton(string icon, Tone tone, float size = 62, Action? onTap = null) =>
        Pressable(size + 8, size + 8, Picture(NameOf("round", tone), size, size), Icon(icon, size * 0.66f)).OnTap(onTap);

    public static Button CloseButton(Action? onTap) => RoundButton("icon_close", Tone.Red, 62, onTap);

    /// <summary>The way out of a screen that fills the window; it belongs in the upper left corner, where this puts it.</summary>
    public static Button BackButton(Action? onTap) => Button(Icon("icon_back", 44), Tone.Red, 92, 64, onTap).At(-578, 312);

    /// <summary>Makes a button of anything: a card, a chest, an island.</summary>
    public static Button Pressable(float width, float height, params IEnumerable<INode?> content) =>
        Assemble(Group("Face", content), width, height, 0, null);

    /// <summary>An unseen area that takes every tap that nothing placed after it takes.</summary>
    public static Touchable TapAnywhere(Action onTap)
    {
        var area = new Touchable(Screen.Width, Screen.Height).Named(onTap.Method.Name);
        area.Tapped += onTap;
        return area;
    }

    /// <summary>The font size that suits a button of that height.</summary>
    public static float CaptionSize(float height) => MathF.Round(Math.Clamp(height * 0.4f, 18, 40));

    private static Button Assemble(SceneObject face, float width, float height, float travel, Sprite? stand)
    {
        SceneObject root = Group(nameof(Game.Button), stand, face);
        Touchable touchable = root.Add(new Touchable(width, height));
        return root.Add(
            new Button { Face = face, Touchable = touchable, Travel = travel, Caption = face.GetAll<Label>().FirstOrDefault() });
    }
}
