using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Brakk.Server;

/// <summary>
/// The compatibility decomposition of each character, which makes a full-width, bold, circled or ligated letter its plain self
/// and splits a letter from its marks. The runtime works without the platform's Unicode data, so the server brings its own.
/// </summary>
internal static class Decompositions
{
    private const int HangulFirst = 0xAC00, HangulCount = 11_172, Vowels = 21, Tails = 28;
    private const int LeadFirst = 0x1100, VowelFirst = 0x1161, TailBeforeFirst = 0x11A7;

    private static readonly FrozenDictionary<int, Rune[]> ByCharacter = Read(ContentFolder.PathOf("names/decompositions.txt"));

    /// <summary>The characters that this one decomposes to, in order; itself when it has no decomposition.</summary>
    public static IReadOnlyList<Rune> Of(Rune character)
    {
        int hangul = character.Value - HangulFirst;
        if (hangul is >= 0 and < HangulCount)
        {
            Rune lead = new(LeadFirst + hangul / (Vowels * Tails)), vowel = new(VowelFirst + hangul % (Vowels * Tails) / Tails);
            return hangul % Tails == 0 ? [lead, vowel] : [lead, vowel, new Rune(TailBeforeFirst + hangul % Tails)];
        }

        return ByCharacter.TryGetValue(character.Value, out Rune[]? parts) ? parts : [character];
    }

    private static FrozenDictionary<int, Rune[]> Read(string path) =>
        File.ReadLines(path).Where(line => line != "" && !line.StartsWith('#'))
            .Select(line => line.Split(' ').Select(hex => int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray())
            .ToFrozenDictionary(codes => codes[0], codes => codes[1..].Select(code => new Rune(code)).ToArray());
}
