using System.Text;

namespace Brakk.Server;

/// <summary>
/// The forms in which names are compared, so that names that look alike are one name: each character as <see cref="LookAlikes"/>
/// has it, without what does not show, and with the marks on each letter in one order.
/// </summary>
internal static class NameFolding
{
    public static FoldedName Folded(string name) =>
        new(Folded(name, LookAlikes.AsTyped), Folded(name, LookAlikes.InSmallLetters));

    /// <summary>The name as a blocked word may be read in it (<see cref="WordReading"/>).</summary>
    public static WordReading ReadForWords(string name)
    {
        var folded = new List<Rune>(name.Length);
        var asTyped = new List<Rune>(2);
        bool afterSmallLetter = false;
        foreach (Rune rune in name.EnumerateRunes())
        {
            if (NameCharacters.IsHidden(rune))
                continue;
            asTyped.Clear();
            LookAlikes.AsTyped.AddFolded(rune, asTyped);
            bool isSmall = Rune.IsLower(rune);
            if (asTyped is [{ Value: 'l' }] && !(isSmall && afterSmallLetter))
                folded.Add(WordReading.Stroke);
            else
            {
                // What a capital passes for is put in small letters, so that a Cyrillic М is an m as a Latin M is.
                foreach (Rune passedFor in asTyped)
                    LookAlikes.InSmallLetters.AddFolded(passedFor, folded);
            }

            afterSmallLetter = isSmall;
        }

        PutMarksInOrder(folded);
        return new WordReading(string.Concat(folded));
    }

    private static string Folded(string name, LookAlikes lookAlikes)
    {
        // Half of a broken pair reads as the replacement character, which does not show.
        var folded = new List<Rune>(name.Length);
        foreach (Rune rune in name.EnumerateRunes())
        {
            if (!NameCharacters.IsHidden(rune))
                lookAlikes.AddFolded(rune, folded);
        }

        PutMarksInOrder(folded);
        return string.Concat(folded);
    }

    /// <summary>
    /// Marks on one letter look the same in any order unless they stand on the same side of it, so marks in a row are sorted by
    /// their class, and those of one class keep their order.
    /// </summary>
    private static void PutMarksInOrder(List<Rune> runes)
    {
        for (int index = 1; index < runes.Count; index++)
        {
            Rune mark = runes[index];
            int markClass = LookAlikes.ClassOf(mark), place = index;
            if (markClass == 0)
                continue;
            for (; place > 0 && LookAlikes.ClassOf(runes[place - 1]) > markClass; place--)
                runes[place] = runes[place - 1];
            runes[place] = mark;
        }
    }
}
