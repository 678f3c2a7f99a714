namespace Brakk.Game;

/// <summary>The themed pieces that every screen is made of. Each is a draft, centred on its origin, for a template to place.</summary>
public static partial class Kit
{
    private const float OutlineShare = 0.11f;

    /// <summary>White outlined words that the code fills in. They shrink to stay within <paramref name="width"/>, if given.</summary>
    public static Label Label(float size, float width = 0, string text = "") =>
        new(text) { FontSize = size, MaxWidth = width, Outline = OutlineShare, OutlineColour = Theme.Ink };

    /// <summary>A <see cref="Label(float, float, string)"/> that shows the text of a key, in whichever language.</summary>
    public static Label Text(string key, float size, float width = 0) =>
        Label(size, width).Named(key).With(new LocalizationTool { localKey = key });

    /// <summary>Plain brown writing, for parchment.</summary>
    public static Label OnPaper(this Label label)
    {
        (label.Outline, label.Colour) = (0, Theme.Brown);
        return label;
    }

    /// <summary>Starts at the label's origin.</summary>
    public static Label Left(this Label label) => label.Pivoted(label.Pivot with { X = 0 });

    /// <summary>Ends at the label's origin.</summary>
    public static Label Right(this Label label) => label.Pivoted(label.Pivot with { X = 1 });

    /// <summary>Hangs from the label's origin.</summary>
    public static Label Top(this Label label) => label.Pivoted(label.Pivot with { Y = 1 });

    /// <summary>Breaks lines between words at the label's width, and shrinks only to stay within <paramref name="height"/>.</summary>
    public static Label Wrapped(this Label label, float height)
    {
        (label.Wraps, label.MaxHeight) = (true, height);
        return label;
    }

    private static Label Pivoted(this Label label, Vector2 pivot)
    {
        label.Pivot = pivot;
        return label;
    }
}
