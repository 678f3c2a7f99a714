/*
 * Lays out pictures in rows on one PNG page, each under its name. Run first gives every matching
 * picture a place, since the page's height is known only after the last one, and then Draw paints
 * them all from that list. A row is as tall as its tallest picture, and bottom carries the lowest
 * edge so far from row to row.
 */
using SkiaSharp;

namespace Brakk.Dev;

internal sealed class ArtCommand : IDevCommand
{
    private const int PageWidth = 1800, Gap = 14, CaptionHeight = 18;

    public string Name => "art";

    public string Arguments => "OUT.png [--percent N] [FILTER...]";

    public string Summary => "Draws the pictures whose sheet or name starts with a filter onto one page; a dot marks each pivot.";

    public int Run(CommandLine line)
    {
        float scale = line.Number("--percent", 100) / 100f;
        string output = line.Word("the output file");
        string[] filters = line.Words();
        line.Finish();

        using var font = new SKFont(SKTypeface.Default, 13);
        var placed = new List<(Picture Picture, SKRect Place)>();
        float x = Gap, y = Gap, bottom = 0;
        foreach (Picture picture in new ArtLibrary(ContentFolder.PathOf("art")).All)
        {
            if (filters.Length > 0 && !filters.Any(filter => picture.Sheet.StartsWith(filter) || picture.Name.StartsWith(filter)))
                continue;
            // A picture wider than the 1772 pixels between the margins is shrunk to fit, whatever
            // the percentage: one of 3544 is drawn at half size.
            Vector2 size = picture.Bounds.Size * Math.Min(scale, (PageWidth - 2 * Gap) / picture.Bounds.Width);
            // A long name widens the cell, so that captions don't run into each other.
            float width = Math.Max(size.X, font.MeasureText(picture.Name));
            // The first picture of a row stays there even if its cell is too wide; breaking before
            // it would only leave an empty row.
            if (x > Gap && x + width > PageWidth)
                (x, y) = (Gap, bottom);
            placed.Add((picture, SKRect.Create(x, y + CaptionHeight, size.X, size.Y)));
            x += width + Gap;
            bottom = Math.Max(bottom, y + CaptionHeight + size.Y + Gap);
        }

        // Without pictures bottom is still 0, and the page would have no height.
        if (placed.Count == 0)
            throw new UsageException("no picture matches");
        using var page = new SKBitmap(PageWidth, (int)bottom);
        Draw(page, placed, font);
        using FileStream file = File.Create(output);
        page.Encode(file, SKEncodedImageFormat.Png, 100);
        return 0;
    }

    private static void Draw(SKBitmap page, List<(Picture Picture, SKRect Place)> placed, SKFont font)
    {
        using var canvas = new SKCanvas(page);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear(new SKColor(0x5f, 0x8f, 0xb8));
        foreach ((Picture picture, SKRect place) in placed)
        {
            paint.Color = new SKColor(255, 255, 255, 40);
            canvas.DrawRect(place, paint);
            picture.Paint(canvas, place);
            paint.Color = SKColors.White;
            canvas.DrawText(picture.Name, place.Left, place.Top - 5, SKTextAlign.Left, font, paint);
            float scale = place.Width / picture.Bounds.Width;
            paint.Color = SKColors.Magenta;
            // The pivot is the origin of Bounds, whose y axis points up. With Left -20, Top 30 and
            // a scale of 0.5, the dot lies 10 pixels right of the place's left edge and 15 below
            // its top.
            canvas.DrawCircle(place.Left - picture.Bounds.Left * scale, place.Top + picture.Bounds.Top * scale, 2, paint);
        }
    }
}
