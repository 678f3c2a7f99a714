using System.Buffers;
using System.Globalization;
using System.Text;

namespace Brakk.Content;

/// <summary>
/// What a player's name may be made of, for the name entry and the server alike. Other players read a name on their own screens,
/// so every character of it must show, and show as what it is.
/// </summary>
public static class NameCharacters
{
    /// <summary>Marks that one letter may carry: Vietnamese stacks two.</summary>
    public const int MaxMarks = 2;

    /// <summary>
    /// Characters that are letters, marks or symbols by their category, yet show as nothing or stand in for another: those that
    /// Unicode calls ignorable by default, and a few blanks that it does not.
    /// </summary>
    private static readonly (int First, int Last)[] Blanks =
    [
        .. Ranges(HexLines.Read(ContentFolder.PathOf("names/ignorable.txt"))),
        (0x2800, 0x2800), (0xFFFC, 0xFFFD), (0x16FE4, 0x16FE4), (0x1D159, 0x1D159),
    ];

    /// <summary>
    /// Whether the name holds a character that does not show, or not as itself: a control, format or private-use character, one
    /// that is unassigned or half of a broken pair, a separator other than the plain space, or a blank letter.
    /// The plain space is left to the caller's own rules.
    /// </summary>
    public static bool HasHidden(string name)
    {
        for (int index = 0; index < name.Length;)
        {
            if (Rune.DecodeFromUtf16(name.AsSpan(index), out Rune rune, out int used) != OperationStatus.Done || IsHidden(rune))
                return true;
            index += used;
        }

        return false;
    }

    public static bool IsHidden(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
        UnicodeCategory.SpaceSeparator => rune.Value != ' ',
        _ => Blanks.Any(range => rune.Value >= range.First && rune.Value <= range.Last),
    };

    /// <summary>
    /// Whether a letter carries more than <see cref="MaxMarks"/> marks, which pile up over the text above and below it, or a mark
    /// stands on no letter at all.
    /// </summary>
    public static bool HasMarkStack(string name)
    {
        int marks = 0;
        bool onLetter = false;
        foreach (Rune rune in name.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            {
                if (!onLetter || ++marks > MaxMarks)
                    return true;
            }
            else
            {
                (onLetter, marks) = (!Rune.IsWhiteSpace(rune), 0);
            }
        }

        return false;
    }

    private static IEnumerable<(int First, int Last)> Ranges(HexLines lines)
    {
        for (int line = 0; line < lines.Count; line++)
            yield return (lines[line][0], lines[line][1]);
    }
}
