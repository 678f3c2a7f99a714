/*
 * Checks that the name tables fit the running .NET version, by comparing the count of assigned
 * characters in each table's header line with the runtime's own count.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brakk.Content;

namespace Brakk.Tests;

public sealed partial class NameTableTests
{
    /// <summary>A runtime of another Unicode version assigns other characters, and the tables must be made again for it.</summary>
    [Fact]
    public void TheNameTablesAreOfTheUnicodeVersionThatTheRuntimeCarries()
    {
        // Covers every code point from 0 to 0x10FFFF, surrogates included, since their category is
        // not OtherNotAssigned.
        int assigned = Enumerable.Range(0, 0x110000)
            .Count(code => CharUnicodeInfo.GetUnicodeCategory(code) != UnicodeCategory.OtherNotAssigned);
        foreach (string table in new[] { "folding-as-typed", "folding-small", "marks", "ignorable" })
        {
            Match made = MadeLine().Match(File.ReadAllText(ContentFolder.PathOf($"names/{table}.txt")));
            Assert.True(made.Success, table);
            // A differing count means that the table was made from other Unicode data.
            Assert.Equal(int.Parse(made.Groups[1].Value, CultureInfo.InvariantCulture), assigned);
        }
    }

    [GeneratedRegex(@"^# Made by \./dev names from the Unicode [\d.]+ data files, in which (\d+) characters are assigned\.$", RegexOptions.Multiline)]
    private static partial Regex MadeLine();
}
