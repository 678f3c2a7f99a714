namespace Brakk.Game;

public static partial class Kit
{
    /// <summary>A picture at its own size, placed by its pivot.</summary>
    public static Sprite Picture(string name) => new Sprite(name).Named(name);

    /// <summary>A picture stretched, or sliced, to a size.</summary>
    public static Sprite Picture(string name, float width, float height) =>
        new Sprite(name) { Size = new Vector2(width, height) }.Named(name);

    /// <summary>A picture fitted into a square, also when the code swaps it for another. An empty name shows nothing yet.</summary>
    public static Sprite Icon(string name, float size) => new() { Name = name, Fit = new Vector2(size) };

    /// <summary>An outlined slab: a list's row, a slot, a header.</summary>
    public static Sprite Plate(Tone tone, float width, float height) => Picture(NameOf("plate", tone), width, height);

    /// <summary>An outlined sheet of parchment.</summary>
    public static Sprite Paper(float width, float height) => Picture("plate_paper", width, height);

    /// <summary>A hollow in parchment that groups what lies in it.</summary>
    public static Sprite Inset(float width, float height) => Picture("plate_inset", width, height);

    /// <summary>A see-through dark pane that keeps things readable over scenery.</summary>
    public static Sprite Shade(float width, float height) => Picture("plate_round", width, height).Tinted(Theme.Ink.Faded(0.55f));

    /// <summary>A gold ring around what is selected.</summary>
    public static Sprite Selection(float width, float height) => Picture("plate_outline", width + 14, height + 14);

    /// <summary>One colour over the whole screen.</summary>
    public static Sprite Backdrop(Colour colour) => Picture("solid", Screen.Width, Screen.Height).Tinted(colour);

    public static Sprite Glow(float size) => Picture("glow", size, size);

    /// <summary>Slowly turning rays, for behind a prize.</summary>
    public static Sprite Rays(float size) => Picture("fx_rays", size, size).With(new Sway { Spin = -14 });

    /// <summary>The pulsing red mark of something that waits for the player.</summary>
    public static Sprite Mark() => Picture("mark_red").With(new Sway { Swell = new Vector2(0.1f), Period = 1.1f });

    public static T Tinted<T>(this T graphic, Colour colour) where T : Graphic
    {
        graphic.Colour = colour;
        return graphic;
    }

    /// <summary>Takes the colour out of all that is drawn on and below an object, or puts it back.</summary>
    public static void SetGrey(this INode node, bool isGrey)
    {
        foreach (Graphic graphic in node.Owner.GetAll<Graphic>())
            graphic.IsGrey = isGrey;
    }

    /// <summary>The sprite name of a toned piece, such as "plate_navy", for code that changes a piece's tone.</summary>
    public static string NameOf(string piece, Tone tone) => $"{piece}_{tone.ToString().ToLowerInvariant()}";
}
