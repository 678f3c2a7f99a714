/*
 * Paints each picture on a small transparent bitmap and reports those that throw or leave every
 * pixel transparent.
 */
using Brakk.Engine;
using SkiaSharp;

namespace Brakk.Tests;

/// <summary>Every picture can be drawn, and leaves a mark.</summary>
internal sealed class PictureRule : IContentRule
{
    private const int Side = 64;

    public void Check(ContentAudit audit)
    {
        // Painting runs in parallel, each call on its own bitmap, but this loop body runs on one
        // thread, so the audit is not written to from several at once.
        foreach ((Picture picture, string? fault) in ContentAudit.Art.All.AsParallel().Select(each => (each, FaultOf(each))))
            audit.Require(fault == null, picture.Sheet, $"'{picture.Name}' {fault}");
    }

    private static string? FaultOf(Picture picture)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        try
        {
            picture.Paint(canvas, new SKRect(0, 0, Side, Side));
        }
        catch (Exception problem)
        {
            return $"cannot be drawn: {problem.Message}";
        }

        return bitmap.Pixels.Any(pixel => pixel.Alpha > 0) ? null : "draws nothing";
    }
}
