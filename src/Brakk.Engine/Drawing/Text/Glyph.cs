using System.Collections.Concurrent;
using SkiaSharp;

namespace Brakk.Engine;

/// <summary>One character of the game's typeface, or of whichever face of the system has it. Measures are for font size 1.</summary>
public sealed class Glyph
{
    /// <summary>How far the middle of a capital lies above the baseline.</summary>
    internal const float Middle = 0.36f;

    private const int MeasuringSize = 200;
    private static readonly ConcurrentDictionary<int, Glyph> Known = new();
    private static readonly List<SKTypeface> Faces = [.. PreferredFaces()];
    private readonly SKTypeface face;
    private readonly ushort index;

    private Glyph(int codePoint)
    {
        face = FaceFor(codePoint);
        using SKFont font = FontOf(face, MeasuringSize);
        index = font.GetGlyph(codePoint);
        Boldening = face.FontWeight >= (int)SKFontStyleWeight.Bold ? 0 : 0.035f;
        Advance = font.GetGlyphWidths([index])[0] / MeasuringSize + Boldening;
        IsBlank = codePoint < char.MaxValue && char.IsWhiteSpace((char)codePoint);
    }

    /// <summary>No installed face has this character, so it shows as a box.</summary>
    public bool IsMissing => index == 0 && !IsBlank;

    internal float Advance { get; }

    /// <summary>The stroke that makes a light face look as heavy as the main one.</summary>
    internal float Boldening { get; }

    internal bool IsBlank { get; }

    public static Glyph Of(int codePoint) => Known.GetOrAdd(codePoint, static key => new Glyph(key));

    internal SKPath Shape(int size)
    {
        using SKFont font = FontOf(face, size);
        return font.GetGlyphPath(index) ?? new SKPath();
    }

    private static SKFont FontOf(SKTypeface face, int size) => new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true };

    private static IEnumerable<SKTypeface> PreferredFaces()
    {
        var black = new SKFontStyle(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        yield return SKTypeface.FromFamilyName("Lato", black) ?? SKTypeface.Default;
        if (SKFontManager.Default.MatchCharacter("WenQuanYi Micro Hei", SKFontStyle.Bold, ["zh"], '海') is { } chinese)
            yield return chinese;
    }

    private static SKTypeface FaceFor(int codePoint)
    {
        lock (Faces)
        {
            foreach (SKTypeface known in Faces)
            {
                using var font = new SKFont(known);
                if (font.ContainsGlyph(codePoint))
                    return known;
            }

            if (SKFontManager.Default.MatchCharacter(codePoint) is not { } found)
                return Faces[0];
            Faces.Add(found);
            return found;
        }
    }
}
