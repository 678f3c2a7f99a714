namespace Brakk.Server;

/// <summary>
/// The two forms in which a name is compared (<see cref="NameFolding"/>). As typed, case stays: a capital I passes for l, and
/// a small i stays i. In small letters, the name is put in small letters first, so that a capital I is an i. Two names are one
/// name when they are alike in either form: "Ivan" is "lvan" as typed and "ivan" in small letters, but "ivan" and "lvan" are
/// not alike in either, nor are "Ivan" and "Lvan".
/// </summary>
internal readonly record struct FoldedName(string AsTyped, string InSmallLetters)
{
    public bool IsAlike(FoldedName other) => AsTyped == other.AsTyped || InSmallLetters == other.InSmallLetters;

    /// <summary>Whether the word stands in the name in either form.</summary>
    public bool Holds(FoldedName word) =>
        AsTyped.Contains(word.AsTyped, StringComparison.Ordinal)
        || InSmallLetters.Contains(word.InSmallLetters, StringComparison.Ordinal);
}
