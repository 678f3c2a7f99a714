using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brakk.Engine;

/// <summary>One named vector picture: a <c>symbol</c> of an art sheet. Its SVG origin is its pivot.</summary>
public sealed class Picture
{
    private readonly Lazy<SKPicture?> drawing;

    internal Picture(XElement symbol, ArtSheet sheet)
    {
        Name = (string?)symbol.Attribute("id") ?? throw new InvalidDataException($"A symbol in {sheet.Name} has no id");
        Sheet = sheet.Name;
        float[] box = Numbers(symbol, "viewBox") ?? throw new InvalidDataException($"{Name} in {sheet.Name} has no viewBox");
        Bounds = new Rect(box[0], -box[1] - box[3], box[2], box[3]);
        if (Numbers(symbol, "data-slice") is { } slice)
            Border = new Vector4(slice[0], slice[1], slice[2], slice[3]);
        drawing = new Lazy<SKPicture?>(() => SKSvg.CreateFromSvg(sheet.Document(symbol, Bounds.Size)).Picture);
    }

    public string Name { get; }

    /// <summary>The file that holds the picture, relative to the art folder.</summary>
    public string Sheet { get; }

    /// <summary>The picture's extent around its pivot, in units, y up.</summary>
    public Rect Bounds { get; }

    /// <summary>The left, top, right and bottom margins that keep their size when the picture is stretched.</summary>
    public Vector4 Border { get; }

    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>Draws the picture so that it fills <paramref name="target"/>. May be called from any thread.</summary>
    public void Paint(SKCanvas canvas, SKRect target)
    {
        canvas.Save();
        canvas.ClipRect(target);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / Bounds.Width, target.Height / Bounds.Height);
        canvas.DrawPicture(drawing.Value);
        canvas.Restore();
    }

    internal void Prepare() => _ = drawing.Value;

    private static float[]? Numbers(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute))?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(text => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
