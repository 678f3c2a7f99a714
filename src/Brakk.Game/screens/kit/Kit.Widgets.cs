namespace Brakk.Game;

public static partial class Kit
{
    /// <summary>Sprites and labels side by side, kept centred as they change.</summary>
    public static Row Row(params IEnumerable<INode?> pieces) => new Row().Holding(pieces);

    /// <summary>An icon with its number, kept centred.</summary>
    public static Row Amount(string icon, Label number) => Row(Icon(icon, number.FontSize * 1.45f), number);

    /// <summary>A dark pill with an icon at its left end, a number and, given <paramref name="onPlus"/>, a plus button.</summary>
    public static SceneObject Counter(Sprite icon, Label number, float width, Action? onPlus = null)
    {
        float right = width / 2 - (onPlus == null ? 18 : 50);
        number.MaxWidth = right + width / 2 - 40;
        return Group(
            "Counter",
            Picture("plate_pill", width, 46),
            icon.At(-width / 2 + 12, 0),
            number.Right().At(right, 0),
            onPlus == null
                ? null
                : Pressable(56, 56, Picture("button_green", 46, 46), Icon("icon_plus", 32)).OnTap(onPlus).At(width / 2 - 20, 0));
    }

    /// <summary>A progress bar in its track.</summary>
    public static ProgressBarNoMask Bar(Tone tone, float width, float height = 32)
    {
        Sprite fill = BarFill(NameOf("bar", tone), width, height);
        return new ProgressBarNoMask { changeSprite = fill, minX = fill.Height, maxX = fill.Width }
            .Holding(Picture("bar_track", width, height), fill);
    }

    /// <summary>What grows from the left end of a "bar_track" of that size; it starts full.</summary>
    public static Sprite BarFill(string name, float width, float height)
    {
        const float rim = 5;
        Sprite fill = Picture(name, width - 2 * rim, height - 2 * rim).At(rim - width / 2, 0);
        fill.Pivot = new Vector2(0, 0.5f);
        return fill;
    }

    public static Card Card(Colour colour, float width = 172, float height = 236)
    {
        float strip = Math.Clamp(height * 0.2f, 34, 60), paneHeight = height - 2 * strip + 2;
        var card = new Card
        {
            Body = Picture("plate_white", width, height),
            Pane = Picture("plate_round", width - 28, paneHeight).At(0, 4),
            Window = Group("Window").At(0, 4),
            Heading = Label(MathF.Round(strip * 0.44f + 1), width - 24).At(0, (height - strip) / 2 + 1),
            Name = Label(MathF.Round(strip * 0.5f + 1), width - 22).At(0, (strip - height) / 2 + 4),
        };
        return card.SetColour(colour).Holding(
            Picture("plate_round", width - 8, height - 8).Tinted(Colour.Black.Faded(0.18f)).At(0, -9),
            card.Body, card.Pane, Glow(Math.Min(width - 30, paneHeight)).At(0, 4), card.Window, card.Heading, card.Name);
    }

    /// <summary>
    /// A clipped window that scrolls by drag and wheel. Rows go under its <see cref="ScrollArea.Content"/>, whose origin is the
    /// window's middle at the start of the list; set <see cref="ScrollArea.ContentLength"/> to their whole length.
    /// </summary>
    public static ScrollArea List(ScrollAxis axis, float width, float height)
    {
        var list = new ScrollArea { Content = Group("Content"), Axis = axis, VisibleLength = axis == ScrollAxis.XAxis ? width : height };
        Sprite thumb = Picture("plate_round").Tinted(Theme.Ink.Faded(0.45f));
        return Windowed(list, width, height).Holding(thumb).With(new ScrollThumb { Area = list, Thumb = thumb });
    }

    /// <summary>A sideways <see cref="List"/> whose owner snaps it to pages: it does not coast, and a wheel notch is a swipe.</summary>
    public static ScrollArea Pager(float width, float height, float wheelStep = 260) => Windowed(
        new ScrollArea
        {
            Content = Group("Content"),
            Axis = ScrollAxis.XAxis,
            VisibleLength = width,
            Coasts = false,
            WheelStep = wheelStep
        },
        width, height);

    /// <summary>A line to type into.</summary>
    public static TextEntry Field(string placeholderKey, float width, float height = 68)
    {
        var entry = new TextEntry
        {
            Label = Label(30, width - 40).OnPaper(),
            Caret = Picture("solid", 3, 34).Tinted(Theme.Brown).Owner,
            Placeholder = Text(placeholderKey, 24, width - 40).OnPaper().Tinted(Theme.FadedBrown.Faded(0.7f)).Owner,
        };
        return entry.With(new Touchable(width, height))
            .Holding(Picture("plate_field", width, height), entry.Placeholder, entry.Label, entry.Caret);
    }

    private static ScrollArea Windowed(ScrollArea area, float width, float height)
    {
        area.Owner.Clip = Rect.Around(Vector2.Zero, new Vector2(width, height));
        return area.With(new Touchable(width, height)).Holding(area.Content);
    }
}
