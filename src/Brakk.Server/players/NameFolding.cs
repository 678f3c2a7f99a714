using System.Globalization;
using System.Text;

namespace Brakk.Server;

/// <summary>
/// The form in which names are compared, so that names that look alike are equal: decomposed for compatibility (which also makes
/// full-width letters plain), without what does not show, with Cyrillic and Greek letters that pass for Latin ones replaced by
/// these, in lower case, and with the marks on each letter in one order.
/// </summary>
internal static class NameFolding
{
    public static string Folded(string name)
    {
        // Half of a broken pair reads as the replacement character, which does not show.
        var folded = new List<Rune>(name.Length);
        foreach (Rune rune in name.EnumerateRunes().Where(rune => !NameCharacters.IsHidden(rune)))
        {
            foreach (Rune part in Decompositions.Of(rune))
                folded.AddRange(Decompositions.Of(Rune.ToLowerInvariant(LookAlikes.Latin(part))));
        }

        SortMarks(folded);
        return string.Concat(folded);
    }

    /// <summary>Marks that stand on one letter in another order look the same.</summary>
    private static void SortMarks(List<Rune> runes)
    {
        for (int start = 0; start < runes.Count; start++)
        {
            int end = start;
            while (end < runes.Count && IsMark(runes[end]))
                end++;
            runes.Sort(start, end - start, Comparer<Rune>.Default);
            start = end;
        }
    }

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
}
