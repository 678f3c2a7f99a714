using System.Collections.Frozen;
using System.Globalization;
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
    private const int HangulFirst = 0xAC00, HangulCount = 11_172, Vowels = 21, Tails = 28;
    private const int LeadFirst = 0x1100, VowelFirst = 0x1161, TailBeforeFirst = 0x11A7;

    private static readonly FrozenDictionary<int, Rune[]> ByCharacter = ReadFolding(ContentFolder.PathOf("names/folding.txt"));

    /// <summary>The marks' combining classes, by ranges in order.</summary>
    private static readonly (int First, int Last, int Class)[] MarkClasses = ReadMarks(ContentFolder.PathOf("names/marks.txt"));

    /// <summary>Adds what the character is when compared; a Hangul syllable decomposes by arithmetic into letters first.</summary>
    public static void AddFolded(Rune character, List<Rune> folded)
    {
        int hangul = character.Value - HangulFirst;
        if (hangul is < 0 or >= HangulCount)
        {
            AddOne(character.Value, folded);
            return;
        }

        AddOne(LeadFirst + hangul / (Vowels * Tails), folded);
        AddOne(VowelFirst + hangul % (Vowels * Tails) / Tails, folded);
        if (hangul % Tails != 0)
            AddOne(TailBeforeFirst + hangul % Tails, folded);
    }

    /// <summary>The combining class of a mark, by which the marks on one letter take one order; 0 for anything else.</summary>
    public static int ClassOf(Rune rune)
    {
        int low = 0, high = MarkClasses.Length - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            (int first, int last, int markClass) = MarkClasses[middle];
            if (rune.Value < first)
                high = middle - 1;
            else if (rune.Value > last)
                low = middle + 1;
            else
                return markClass;
        }

        return 0;
    }

    private static void AddOne(int code, List<Rune> folded)
    {
        if (ByCharacter.TryGetValue(code, out Rune[]? parts))
            folded.AddRange(parts);
        else
            folded.Add(new Rune(code));
    }

    private static FrozenDictionary<int, Rune[]> ReadFolding(string path) =>
        Lines(path).ToFrozenDictionary(codes => codes[0], codes => codes[1..].Select(code => new Rune(code)).ToArray());

    private static (int First, int Last, int Class)[] ReadMarks(string path) =>
        [.. Lines(path).Select(fields => (fields[0], fields[1], fields[2]))];

    private static IEnumerable<int[]> Lines(string path) =>
        File.ReadLines(path).Where(line => line != "" && !line.StartsWith('#'))
            .Select(line => line.Split(' ').Select(hex => int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray());
}
