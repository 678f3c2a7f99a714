using System.Text;

namespace Brakk.Server;

/// <summary>
/// What each character of a name is in one of its folded forms: decomposed, and made the character that it passes for (from the
/// look-alikes that Unicode lists, so that a Cherokee, Lisu or Armenian letter is the Latin one it looks like) and decomposed for
/// compatibility (a full-width, bold or circled letter is its plain self); in small letters, put in small letters both before
/// and after. The runtime works without the platform's Unicode data, so the server brings tables of its own, made by
/// <c>./dev names</c> at the runtime's Unicode version.
/// </summary>
internal sealed class LookAlikes
{
    /// <summary>Case kept, so that a capital I passes for l and a small i stays itself.</summary>
    public static readonly LookAlikes AsTyped = new("names/folding-as-typed.txt");

    /// <summary>Case left out, so that a capital I is a small i.</summary>
    public static readonly LookAlikes InSmallLetters = new("names/folding-small.txt");

    /// <summary>The marks' combining classes, by ranges.</summary>
    private static readonly HexLines MarkClasses = HexLines.Read(ContentFolder.PathOf("names/marks.txt"));

    private readonly HexLines folding;

    private LookAlikes(string table) => folding = HexLines.Read(ContentFolder.PathOf(table));

    /// <summary>The combining class of a mark, by which the marks on one letter take one order; 0 for anything else.</summary>
    public static int ClassOf(Rune rune)
    {
        int line = MarkClasses.LineAround(rune.Value);
        return line < 0 ? 0 : MarkClasses[line][2];
    }

    /// <summary>Adds what the character is when compared; a Hangul syllable decomposes by arithmetic into letters first.</summary>
    public void AddFolded(Rune character, List<Rune> folded)
    {
        Span<int> letters = stackalloc int[3];
        int count = HangulSyllables.Letters(character.Value, letters);
        if (count == 0)
            AddOne(character.Value, folded);
        foreach (int letter in letters[..count])
            AddOne(letter, folded);
    }

    private void AddOne(int code, List<Rune> folded)
    {
        int line = folding.LineOf(code);
        if (line < 0)
        {
            folded.Add(new Rune(code));
            return;
        }

        foreach (int part in folding[line][1..])
            folded.Add(new Rune(part));
    }
}
