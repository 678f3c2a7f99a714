using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brakk.Engine;

/// <summary>Rasterises pictures and glyphs at the size they are seen at, and packs them onto a few textures.</summary>
public sealed class Atlas(ITextureStore textures)
{
    private const float SmallPictureArea = 260 * 260;

    private static readonly SKColorFilter Greying = SKColorFilter.CreateColorMatrix(
        [.25f, .5f, .1f, 0, .06f, .25f, .5f, .1f, 0, .06f, .25f, .5f, .1f, 0, .09f, 0, 0, 0, 1, 0]);

    // A picture goes to its page a band of rows at a time, through this one buffer: whole framed copies, pooled by size,
    // held megabytes of the large object heap for good.
    private readonly byte[] band = new byte[64 << 10];
    private readonly WatchedStore store = new(textures);
    private readonly Dictionary<(Picture Picture, int Level, bool Grey), AtlasRegion> pictures = [];
    private readonly Dictionary<(Glyph Glyph, int Size, int Outline), (AtlasRegion Region, Rect Place)> glyphs = [];

    // The large pictures that each scene drew when it was last shown, by its name, and those that the scene on show has drawn.
    private readonly Dictionary<string, (Picture Picture, int Level, bool Grey)[]> lastShown = [];
    private readonly HashSet<(Picture Picture, int Level, bool Grey)> shown = [];

    // Letters and small pictures alternate all over a screen, so they share one page; large pictures are few, and take the others.
    private PageSet small = new(usualLimit: 1), large = new(usualLimit: 3);
    private int pageSize;
    private float density;
    private string? scene;
    private bool isSceneNew;

    /// <summary>How many times the pages have been added to, written or removed: a picture of an earlier count may be out of date.</summary>
    public int PageChanges => store.Changes;

    /// <summary>How many times a picture has been rasterised.</summary>
    internal int PicturesDrawn { get; private set; }

    // On a coarse screen, small things are rasterised larger than they show, which keeps them crisp between pixels.
    private float Oversampling => density < 1.5f ? 2 : 1;

    /// <summary>
    /// Starts a frame of the named scene. What has piled up is dropped, and everything is when the pixel density has changed.
    /// A new scene shows few of the large pictures of the one before: it starts with those that it drew when it was last
    /// shown, onto as few pages as they fill, and the others are given back, so that the lobby does not keep the memory of
    /// the busiest battle, nor does a fight stop to draw its flames and splashes. A scene change is the one time when the
    /// player does not see that work.
    /// </summary>
    internal void BeginFrame(float pixelsPerUnit, string sceneName)
    {
        if (pixelsPerUnit != density)
        {
            density = pixelsPerUnit;
            pageSize = density < 1.5f ? 2048 : 4096;
            (small, large) = (new PageSet(small.UsualLimit), new PageSet(large.UsualLimit));
            pictures.Clear();
            glyphs.Clear();
            store.RemoveAll();
        }

        if (small.EmptyIfCrowded(store))
        {
            glyphs.Clear();
            ForgetPicturesOn(small);
        }

        if (large.EmptyIfCrowded(store))
            ForgetPicturesOn(large);
        isSceneNew = sceneName != scene;
        if (isSceneNew)
            ShowAfresh(sceneName);
    }

    internal AtlasRegion Of(Picture picture, float magnification, bool grey)
    {
        var key = KeyOf(picture, magnification, grey);
        if (!pictures.TryGetValue(key, out AtlasRegion region))
            pictures[key] = region = Rasterise(key);
        if (large.Holds(region.Page))
            shown.Add(key);
        return region;
    }

    /// <summary>
    /// Rasterises, in the order asked, pictures that the scene is about to show, as <see cref="Of"/> would, until about
    /// <paramref name="pixels"/> have been drawn: at least one, but none in the frame that changes the scene. Those that
    /// are ready already cost nothing. The pages keep what is drawn here as if a frame had shown it, and the scene's
    /// record of what it shows is left as it is.
    /// </summary>
    internal void DrawAhead(Queue<(Picture Picture, float Magnification, bool Grey)> expected, int pixels)
    {
        // That frame has its hands full already.
        if (isSceneNew)
            return;
        int drawn = 0;
        while (drawn < pixels && expected.TryDequeue(out var wanted))
        {
            var key = KeyOf(wanted.Picture, wanted.Magnification, wanted.Grey);
            if (pictures.ContainsKey(key))
                continue;
            pictures[key] = Rasterise(key);
            Vector2 size = SizeOf(key);
            drawn += (int)(size.X * size.Y);
        }

        small.KeepWhatIsUsed();
        large.KeepWhatIsUsed();
    }

    /// <summary>A glyph's white shape, grown by an outline given in shares of the font size, and where it lies in such shares.</summary>
    internal (AtlasRegion Region, Rect Place) Of(Glyph glyph, float fontSize, float outline, float magnification)
    {
        float zoom = MathF.ScaleB(1, Math.Clamp((int)MathF.Round(MathF.Log2(magnification)), -1, 1));
        float pixels = fontSize * zoom * density * (fontSize > 48 ? 1 : Oversampling);
        int size = Math.Clamp((int)MathF.Ceiling(pixels / 4) * 4, 8, pageSize / 4);
        var key = (glyph, size, Outline: (int)MathF.Round(outline * size * 2));
        if (!glyphs.TryGetValue(key, out var entry))
            glyphs[key] = entry = Rasterise(glyph, size, key.Outline);
        return entry;
    }

    private void ShowAfresh(string sceneName)
    {
        if (scene != null)
            lastShown[scene] = [.. shown];
        scene = sceneName;
        shown.Clear();
        ForgetPicturesOn(large);

        // Tallest first, which leaves the least room empty on the shelves, and the last page no taller than its shelves.
        var again = lastShown.GetValueOrDefault(sceneName, [])
            .Select(key => (Key: key, Size: SizeOf(key)))
            .OrderByDescending(entry => entry.Size.Y)
            .ThenByDescending(entry => entry.Size.X)
            .ToArray();
        large.StartOver(again.Where(entry => IsLarge(entry.Size)).Select(entry => ((int)entry.Size.X + 2, (int)entry.Size.Y + 2)), pageSize);
        foreach ((var key, _) in again)
            pictures[key] = Rasterise(key);
    }

    // Pictures are drawn at whole powers of two of the pixel density, the nearest above what is seen but a little.
    private (Picture Picture, int Level, bool Grey) KeyOf(Picture picture, float magnification, bool grey)
    {
        Vector2 size = picture.Bounds.Size;
        if (size.X * size.Y * magnification * magnification < SmallPictureArea)
            magnification *= MathF.Sqrt(Oversampling);
        return (picture, Math.Clamp((int)MathF.Ceiling(MathF.Log2(magnification) - 0.25f), -2, 2), grey);
    }

    private void ForgetPicturesOn(PageSet pages)
    {
        foreach (var (key, region) in pictures)
        {
            if (pages.Holds(region.Page))
                pictures.Remove(key);
        }
    }

    private AtlasRegion Rasterise((Picture Picture, int Level, bool Grey) key)
    {
        (Picture picture, bool grey) = (key.Picture, key.Grey);
        PicturesDrawn++;
        Vector2 size = SizeOf(key);
        return Store(IsLarge(size) ? large : small, (int)size.X, (int)size.Y, canvas =>
        {
            using var greying = new SKPaint { ColorFilter = Greying };
            if (grey)
                canvas.SaveLayer(greying);
            picture.Paint(canvas, SKRect.Create(size.X, size.Y));
            canvas.RestoreToCount(1);
        });
    }

    // The picture's size in pixels at its level, as it is rasterised.
    private Vector2 SizeOf((Picture Picture, int Level, bool Grey) key)
    {
        float scale = density * MathF.ScaleB(1, key.Level);
        return Vector2.Clamp(Vector2.Round(key.Picture.Bounds.Size * scale), new Vector2(2), new Vector2(pageSize - 2));
    }

    private bool IsLarge(Vector2 size) => size.X * size.Y > pageSize * pageSize / 100;

    private (AtlasRegion, Rect) Rasterise(Glyph glyph, int size, int strokeWidth)
    {
        using SKPath shape = glyph.Shape(size);
        float stroke = strokeWidth + glyph.Boldening * size;
        SKRectI box = SKRectI.Ceiling(SKRect.Inflate(shape.TightBounds, stroke / 2 + 1, stroke / 2 + 1), outwards: true);
        AtlasRegion region = Store(small, box.Width, box.Height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(shape, paint);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, stroke);
            if (stroke > 0)
                canvas.DrawPath(shape, paint);
        });
        return (region, new Rect((float)box.Left / size, (float)-box.Bottom / size, (float)box.Width / size, (float)box.Height / size));
    }

    private AtlasRegion Store(PageSet pages, int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        (int page, int x, int y, int pageHeight) = pages.Reserve(width + 2, height + 2, pageSize, store);
        ReadOnlySpan<uint> source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int bandRows = band.Length / 4 / (width + 2);
        for (int row = 0; row < height + 2; row += bandRows)
        {
            int rows = Math.Min(bandRows, height + 2 - row);
            Frame(source, width, height, row, rows, MemoryMarshal.Cast<byte, uint>(band.AsSpan()));
            store.Write(page, x, y + row, width + 2, rows, band);
        }

        (float across, float down) = (1f / pageSize, 1f / pageHeight);
        return new AtlasRegion(page, (x + 1) * across, (y + 1) * down, (x + 1 + width) * across, (y + 1 + height) * down);
    }

    // Repeats the edge pixels once all round, so that filtering never reaches a neighbour and tiles meet without a seam.
    // Writes the framed rows from the first given on.
    private static void Frame(ReadOnlySpan<uint> source, int width, int height, int firstRow, int rows, Span<uint> target)
    {
        for (int y = firstRow; y < firstRow + rows; y++)
        {
            ReadOnlySpan<uint> from = source.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            Span<uint> to = target.Slice((y - firstRow) * (width + 2), width + 2);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }
    }
}
