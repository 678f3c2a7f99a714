using System.Text;

namespace Brakk.Server;

/// <summary>
/// What each character of a name is when names are compared: decomposed, made the character that it passes for (from the
/// look-alikes that Unicode lists, so that a Cherokee, Lisu or Armenian letter is the Latin one it looks like), decomposed for
/// compatibility (a full-width, bold or circled letter is its plain self) and in small letters. The runtime works without the
/// platform's Unicode data, so the server brings tables of its own, made by <c>./dev names</c> at the runtime's Unicode version.
/// </summary>
internal static class LookAlikes
{
    private static readonly HexLines Folding = HexLines.Read(ContentFolder.PathOf("names/folding.txt"));

    /// <summary>The marks' combining classes, by ranges.</summary>
    private static readonly HexLines MarkClasses = HexLines.Read(ContentFolder.PathOf("names/marks.txt"));

    /// <summary>Adds what the character is when compared; a Hangul syllable decomposes by arithmetic into letters first.</summary>
    public static void AddFolded(Rune character, List<Rune> folded)
    {
        Span<int> letters = stackalloc int[3];
        int count = HangulSyllables.Letters(character.Value, letters);
        if (count == 0)
            AddOne(character.Value, folded);
        foreach (int letter in letters[..count])
            AddOne(letter, folded);
    }

    /// <summary>The combining class of a mark, by which the marks on one letter take one order; 0 for anything else.</summary>
    public static int ClassOf(Rune rune)
    {
        int line = MarkClasses.LineAround(rune.Value);
        return line < 0 ? 0 : MarkClasses[line][2];
    }

    private static void AddOne(int code, List<Rune> folded)
    {
        int line = Folding.LineOf(code);
        if (line < 0)
        {
            folded.Add(new Rune(code));
            return;
        }

        foreach (int part in Folding[line][1..])
            folded.Add(new Rune(part));
    }
}
