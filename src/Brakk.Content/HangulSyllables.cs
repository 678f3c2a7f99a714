namespace Brakk.Content;

/// <summary>Hangul syllables, which decompose into their letters by arithmetic rather than by a table.</summary>
public static class HangulSyllables
{
    private const int First = 0xAC00, Count = 11_172, Vowels = 21, Tails = 28;
    private const int LeadFirst = 0x1100, VowelFirst = 0x1161, TailBeforeFirst = 0x11A7;

    /// <summary>Writes the letters of a syllable: lead, vowel and the tail if it has one.</summary>
    /// <returns>How many letters were written: none for a character that is not a syllable.</returns>
    public static int Letters(int code, Span<int> letters)
    {
        int syllable = code - First;
        if (syllable is < 0 or >= Count)
            return 0;
        letters[0] = LeadFirst + syllable / (Vowels * Tails);
        letters[1] = VowelFirst + syllable % (Vowels * Tails) / Tails;
        if (syllable % Tails == 0)
            return 2;
        letters[2] = TailBeforeFirst + syllable % Tails;
        return 3;
    }
}
