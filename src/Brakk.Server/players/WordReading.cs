using System.Text;

namespace Brakk.Server;

/// <summary>
/// A name in small letters as a blocked word may be read in it: each character as what it passes for as typed, put in small
/// letters, so that a Cyrillic М is an m as a Latin M is. A stroke that passes for a capital I (an I, an l, a 1 and what looks
/// like them) is read as a capital I, and so as an i, or as an l, whichever spells the word, so that "ADMlN", "HltIer" and
/// "Adm1n" hold theirs. A small l after a small letter is read as the l that it is, since a capital I stands there in no name,
/// so "Nazlı" and "Nazlan" hold none.
/// </summary>
/// <param name="Letters">The name folded in small letters (<see cref="NameFolding"/>), with <see cref="Stroke"/> for a stroke.</param>
internal readonly record struct WordReading(string Letters)
{
    /// <summary>Stands for a stroke: hidden, so no folded name holds it otherwise.</summary>
    public static readonly Rune Stroke = new(0);

    /// <summary>Whether the word stands in the name, read in small letters.</summary>
    public bool Holds(FoldedName word)
    {
        string letters = word.InSmallLetters;
        for (int start = 0; start + letters.Length <= Letters.Length; start++)
        {
            int matched = 0;
            while (matched < letters.Length && Reads(Letters[start + matched], letters[matched]))
                matched++;
            if (matched == letters.Length)
                return true;
        }

        return false;
    }

    private static bool Reads(char letter, char wordLetter) =>
        letter == wordLetter || (letter == Stroke.Value && wordLetter is 'i' or 'l');
}
