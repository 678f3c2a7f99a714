namespace Brakk.Engine;

/// <summary>A text. <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;/color&gt;</c> colour a stretch of it.</summary>
public sealed class Label(string text = "") : Graphic
{
    private const float LineHeight = 1.25f, SmallestSize = 8;
    private readonly List<Letter> letters = [];
    private bool isStale = true;
    private float shownSize;
    private Vector2 extent;

    public string Text { get; set => Change(ref field, value ?? ""); } = text;

    public float FontSize { get; set => Change(ref field, value); } = 24;

    /// <summary>The text shrinks until it is no wider than this; 0 for no limit.</summary>
    public float MaxWidth { get; set => Change(ref field, value); }

    /// <summary>The text shrinks until it is no taller than this; 0 for no limit.</summary>
    public float MaxHeight { get; set => Change(ref field, value); }

    /// <summary>Breaks lines between words at <see cref="MaxWidth"/> before it shrinks. Centred lines are evened out.</summary>
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>The point of the text that lies on the object's origin: (0, 0) is lower left. Its x also aligns the lines.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>False shows colour tags as they are, as text that a player typed must be.</summary>
    public bool UsesMarkup { get; set => Change(ref field, value); } = true;

    /// <summary>The outline's thickness as a share of the font size; 0 for none.</summary>
    public float Outline { get; set; }

    public Colour OutlineColour { get; set; } = Colour.Black;

    /// <summary>The font size after shrinking.</summary>
    public float ShownSize
    {
        get
        {
            Arrange();
            return shownSize;
        }
    }

    public override Rect Bounds
    {
        get
        {
            Arrange();
            return new Rect(-Pivot.X * extent.X, -Pivot.Y * extent.Y, extent.X, extent.Y);
        }
    }

    internal override void Draw(DrawList list, in DrawState state)
    {
        Rect bounds = Bounds;
        if (letters.Count == 0 || !state.Shows(bounds))
            return;
        float baseline = bounds.Top - shownSize * (LineHeight / 2 + Glyph.Middle);
        if (Outline > 0)
        {
            // The outline sits a little low, which makes the letters stand up from the page.
            DrawLetters(list, state, baseline - shownSize * Outline * 0.35f, Outline);
        }

        DrawLetters(list, state, baseline, 0);
    }

    private void DrawLetters(DrawList list, in DrawState state, float baseline, float outline)
    {
        float magnification = state.Magnification;
        foreach (Letter letter in letters)
        {
            if (letter.Glyph.IsBlank)
                continue;
            Colour colour = outline > 0 ? OutlineColour.Faded(Alpha) : letter.Colour?.Faded(Alpha) ?? Colour;
            if (IsGrey && outline == 0)
                colour = new Colour(0.75f, 0.77f, 0.82f, colour.A);
            (AtlasRegion region, Rect unit) = list.Atlas.Of(letter.Glyph, shownSize, outline, magnification);
            var place = new Rect(
                (letter.X + unit.Left) * shownSize, baseline + (unit.Bottom - letter.Line * LineHeight) * shownSize,
                unit.Width * shownSize, unit.Height * shownSize);
            list.Add(state.Matrix, place, region, DrawList.Pack(colour.Faded(state.Opacity)));
        }
    }

    private void Arrange()
    {
        if (!isStale)
            return;
        isStale = false;
        TextLayout.Read(Text, UsesMarkup, letters);
        for (shownSize = FontSize; ; shownSize--)
        {
            (float width, int lines) = TextLayout.Arrange(letters, Wraps && MaxWidth > 0 ? MaxWidth / shownSize : float.MaxValue, Pivot.X);
            extent = new Vector2(width, lines * LineHeight) * shownSize;
            if (shownSize <= SmallestSize || ((MaxWidth <= 0 || extent.X <= MaxWidth) && (MaxHeight <= 0 || extent.Y <= MaxHeight)))
                break;
        }

        if (Wraps && MaxWidth > 0 && Pivot.X == 0.5f && letters.Count > 0 && letters[^1].Line > 0)
            extent.X = TextLayout.Balance(letters, MaxWidth / shownSize, Pivot.X) * shownSize;
    }

    private void Change<T>(ref T setting, T value)
    {
        isStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
