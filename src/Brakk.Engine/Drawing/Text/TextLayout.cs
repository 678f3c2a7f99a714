using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Brakk.Engine;

/// <summary>Sets a text in lines. Measures are for font size 1.</summary>
internal static class TextLayout
{
    private const string NeverFirst = "，。、；：？！）】》”’…～,.;:?!)%";
    private const float ClauseSlack = 3;
    private const string ColourTag = "<color=#", EndTag = "</color>";

    /// <summary>Turns a text into letters, following and dropping its colour tags.</summary>
    public static void Read(string text, bool markup, List<Letter> letters)
    {
        letters.Clear();
        Colour? colour = null;
        ReadOnlySpan<char> rest = text;
        while (!rest.IsEmpty)
        {
            if (markup && TryReadTag(ref rest, ref colour))
                continue;
            Rune.DecodeFromUtf16(rest, out Rune rune, out int length);
            rest = rest[length..];
            if (rune.Value != '\r')
                letters.Add(new Letter(rune.Value, Glyph.Of(rune.Value == '\n' ? ' ' : rune.Value), colour));
        }
    }

    /// <summary>
    /// Gives every letter its line and its x, breaking between words (or Chinese characters) where a line would be wider than
    /// <paramref name="width"/>. A single word that is too wide is left whole.
    /// </summary>
    public static (float Width, int Lines) Arrange(List<Letter> letterList, float width, float alignment)
    {
        Span<Letter> letters = CollectionsMarshal.AsSpan(letterList);
        float widest = 0;
        int line = 0;
        for (; !letters.IsEmpty; line++)
        {
            int length = LineLength(letters, width);
            widest = Math.Max(widest, Place(letters[..length], line, alignment));
            letters = letters[length..];
        }

        return (widest, Math.Max(line, 1));
    }

    /// <summary>Sets arranged letters in as many lines again, as narrow as can be, so that no word is left alone in the last.</summary>
    /// <returns>The new width.</returns>
    public static float Balance(List<Letter> letters, float width, float alignment)
    {
        const float precision = 0.25f;
        int lines = letters[^1].Line + 1;
        float tooNarrow = 0, wideEnough = width;
        while (wideEnough - tooNarrow > precision)
        {
            float tried = (tooNarrow + wideEnough) / 2;
            if (Arrange(letters, tried, alignment).Lines > lines)
                tooNarrow = tried;
            else
                wideEnough = tried;
        }

        // A little unevenness is a fair price for a break at the end of a clause.
        for (float tried = wideEnough; tried <= Math.Min(width, wideEnough + ClauseSlack); tried += 2 * precision)
        {
            float widest = Arrange(letters, tried, alignment).Width;
            if (NeverFirst.Contains((char)letters.FindLast(letter => letter.Line == 0 && !letter.Glyph.IsBlank).CodePoint))
                return widest;
        }

        return Arrange(letters, wideEnough, alignment).Width;
    }

    private static int LineLength(ReadOnlySpan<Letter> letters, float width)
    {
        float x = 0;
        int lastBreak = 0;
        for (int i = 0; i < letters.Length; i++)
        {
            if (letters[i].CodePoint == '\n')
                return i + 1;
            if (i > 0 && MayBreakBetween(letters[i - 1], letters[i]))
                lastBreak = i;
            x += letters[i].Glyph.Advance;
            if (x > width && lastBreak > 0 && !letters[i].Glyph.IsBlank)
                return lastBreak;
        }

        return letters.Length;
    }

    private static bool MayBreakBetween(Letter before, Letter after) =>
        !after.Glyph.IsBlank && !NeverFirst.Contains((char)after.CodePoint) && (before.Glyph.IsBlank || before.IsWide || after.IsWide);

    private static float Place(Span<Letter> letters, int line, float alignment)
    {
        float x = 0, inked = 0;
        foreach (ref Letter letter in letters)
        {
            (letter.X, letter.Line) = (x, line);
            x += letter.Glyph.Advance;
            if (!letter.Glyph.IsBlank)
                inked = x;
        }

        foreach (ref Letter letter in letters)
            letter.X -= inked * alignment;
        return inked;
    }

    private static bool TryReadTag(ref ReadOnlySpan<char> rest, ref Colour? colour)
    {
        if (rest.StartsWith(EndTag))
        {
            rest = rest[EndTag.Length..];
            colour = null;
            return true;
        }

        int digits = rest.StartsWith(ColourTag) ? rest.IndexOf('>') - ColourTag.Length : 0;
        if (digits is not (6 or 8) || !uint.TryParse(rest.Slice(ColourTag.Length, digits), NumberStyles.HexNumber, null, out uint value))
            return false;
        colour = digits == 6 ? Colour.Hex(value) : Colour.Hex(value >> 8, (value & 255) / 255f);
        rest = rest[(ColourTag.Length + digits + 1)..];
        return true;
    }
}

internal record struct Letter(int CodePoint, Glyph Glyph, Colour? Colour)
{
    public float X { get; set; }

    public int Line { get; set; }

    public readonly bool IsWide => CodePoint >= 0x2E80;
}
