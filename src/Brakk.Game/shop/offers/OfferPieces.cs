namespace Brakk.Game;

/// <summary>What the templates of the offers, the month card and the activities have in common.</summary>
internal static class OfferPieces
{
    /// <summary>A coloured window with turning rays and a bobbing picture.</summary>
    public static SceneObject Showcase(Tone tone, float width, float height, Sprite picture, Label? caption = null)
    {
        float lift = caption is null ? 0 : 18;
        SceneObject light = Group("Light", Kit.Halo(Colour.White, Math.Max(width, height) * 1.3f).At(0, lift));
        light.Clip = Rect.Around(Vector2.Zero, new Vector2(width - 22, height - 22));
        return Group(
            "Showcase",
            Kit.Plate(tone, width, height),
            light,
            picture.At(0, lift).With(new Sway { Move = new Vector2(0, 6), Period = 2.6f }),
            caption?.At(0, 38 - height / 2));
    }

    /// <summary>One line of what an offer holds: a picture at the left and words beside it.</summary>
    public static SceneObject Line(string icon, Label words, float width)
    {
        words.MaxWidth = width - 120;
        return Group(
            "Line", Kit.Inset(width, 76), Kit.Icon(icon, 62).At(48 - width / 2, 0), words.OnPaper().Left().At(100 - width / 2, 0));
    }

    public static SceneObject Tag(Label words, float width) => Group("Tag", Kit.Picture("shop_tag", width, 36), words);
}
