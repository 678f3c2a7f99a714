namespace Brakk.Engine;

/// <summary>Shows a picture of the art library with its pivot at the object's origin.</summary>
public sealed class Sprite : Graphic
{
    private Picture? picture;
    private Vector2? size;

    /// <param name="name">The picture's name; empty shows nothing.</param>
    public Sprite(string name = "") => Name = name;

    /// <summary>The picture's name. Empty shows nothing; an unknown one logs an error.</summary>
    public string Name
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            picture = ArtLibrary.Look(value);
        }
    } = "";

    /// <summary>The picture's own size until it is set. A picture with slice margins keeps them; any other is stretched.</summary>
    public Vector2 Size
    {
        get => size ?? NaturalSize * FitScale;
        set => size = value;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>When set, whichever picture is shown is scaled evenly to just fit this box, and centred.</summary>
    public Vector2? Fit { get; set; }

    /// <summary>Replaces the picture's pivot: (0, 0) is the lower left corner, (1, 1) the upper right.</summary>
    public Vector2? Pivot { get; set; }

    /// <summary>Repeats the picture across <see cref="Width"/> in place of stretching it.</summary>
    public bool IsTiled { get; set; }

    /// <summary>Slides the repeats of a tiled picture to the right.</summary>
    public float TileOffset { get; set; }

    /// <summary>Adds its light to what is behind it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>A local rectangle that is left undrawn. For plain, stretched pictures such as a dimmer.</summary>
    public Rect? Hole { get; set; }

    public Vector2 NaturalSize => picture?.Bounds.Size ?? Vector2.Zero;

    public override Rect Bounds
    {
        get
        {
            if (picture == null)
                return default;
            Vector2 pivot = Pivot ?? (Fit == null ? -picture.Bounds.Min / picture.Bounds.Size : new Vector2(0.5f));
            Vector2 extent = Size, corner = -pivot * extent;
            return new Rect(corner.X, corner.Y, extent.X, extent.Y);
        }
    }

    private float FitScale => Fit is { } box && picture != null ? Math.Min(box.X / NaturalSize.X, box.Y / NaturalSize.Y) : 1;

    /// <summary>Tweens <see cref="Size"/>. The tween's target is this sprite.</summary>
    public Tween ResizeTo(Vector2 goal, float seconds) =>
        new ValueTween(Owner, this, seconds, () => Size.AsVector4(), _ => goal.AsVector4(), value => Size = value.AsVector2());

    internal override void Foresee(Queue<(Picture Picture, float Magnification, bool Grey)> expected, in DrawState state)
    {
        if (picture != null && !Bounds.IsEmpty)
            expected.Enqueue((picture, state.Magnification * Detail(Bounds, picture), IsGrey));
    }

    internal override void Draw(DrawList list, in DrawState state)
    {
        Rect place = Bounds;
        if (picture == null || place.IsEmpty || !state.Shows(place))
            return;
        Vector2 stretch = place.Size / picture.Bounds.Size;
        AtlasRegion region = list.Atlas.Of(picture, state.Magnification * Detail(place, picture), IsGrey);
        uint tint = DrawList.Pack(Colour.Faded(state.Opacity), IsAdditive);

        if (Hole is { } hole && hole.Overlaps(place))
            DrawAround(list, state, place, hole.Intersection(place), region, tint);
        else if (IsTiled)
            DrawTiles(list, state, place, picture.Bounds.Width * stretch.Y, region, tint);
        else if (picture.IsSliced)
            DrawSlices(list, state, place, picture, region, tint);
        else
            list.Add(state.Matrix, place, region, tint);
    }

    // How much larger than its own size the picture is shown where it is drawn at one unit a unit.
    private float Detail(Rect place, Picture shown)
    {
        Vector2 stretch = place.Size / shown.Bounds.Size;
        return shown.IsSliced ? 1 : IsTiled ? stretch.Y : Math.Min(stretch.X, stretch.Y);
    }

    private static void DrawAround(DrawList list, in DrawState state, Rect place, Rect hole, AtlasRegion region, uint tint)
    {
        list.Add(state.Matrix, place with { Height = hole.Bottom - place.Bottom }, region, tint);
        list.Add(state.Matrix, place with { Bottom = hole.Top, Height = place.Top - hole.Top }, region, tint);
        list.Add(state.Matrix, hole with { Left = place.Left, Width = hole.Left - place.Left }, region, tint);
        list.Add(state.Matrix, hole with { Left = hole.Right, Width = place.Right - hole.Right }, region, tint);
    }

    private void DrawTiles(DrawList list, in DrawState state, Rect place, float tile, AtlasRegion region, uint tint)
    {
        float first = place.Left + (TileOffset % tile + tile) % tile - tile;
        for (int i = 0; first + i * tile < place.Right; i++)
        {
            float start = first + i * tile, left = Math.Max(start, place.Left), right = Math.Min(first + (i + 1) * tile, place.Right);
            Rect piece = place with { Left = left, Width = right - left };
            if (state.Shows(piece))
                list.Add(state.Matrix, piece, region.Part((left - start) / tile, 0, (right - start) / tile, 1), tint);
        }
    }

    private static void DrawSlices(DrawList list, in DrawState state, Rect place, Picture picture, AtlasRegion region, uint tint)
    {
        // Margins that do not fit shrink together, so that a short bar keeps its round ends.
        Vector4 border = picture.Border;
        Vector2 room = Vector2.Min(place.Size / new Vector2(border.X + border.Z, border.Y + border.W), Vector2.One);
        Vector2 whole = picture.Bounds.Size;
        ReadOnlySpan<float> xs = [place.Left, place.Left + border.X * room.X, place.Right - border.Z * room.X, place.Right];
        ReadOnlySpan<float> ys = [place.Top, place.Top - border.Y * room.Y, place.Bottom + border.W * room.Y, place.Bottom];
        ReadOnlySpan<float> us = [0, border.X / whole.X, 1 - border.Z / whole.X, 1];
        ReadOnlySpan<float> vs = [0, border.Y / whole.Y, 1 - border.W / whole.Y, 1];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var piece = new Rect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]);
                list.Add(state.Matrix, piece, region.Part(us[column], vs[row], us[column + 1], vs[row + 1]), tint);
            }
        }
    }
}
