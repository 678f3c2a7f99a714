/*
 * Compares the languages of a text with each other, both in the text files and in table columns
 * that have a language after an "@". Both paths end in Compare, which gets a function from
 * language to text and so need not know where the text is stored.
 */
using System.Text.RegularExpressions;
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Every text is written in all three languages, with the same placeholders in each.</summary>
internal sealed partial class TranslationRule : IContentRule
{
    public void Check(ContentAudit audit)
    {
        foreach (TableRow row in TableSource.Texts.SelectMany(file => file.Rows))
            Compare(audit, row, "the key", language => row[language]);

        foreach (TableSource table in audit.Tables)
        {
            IEnumerable<string> perLanguage = table.Columns.Where(name => name.Contains('@'));
            // Title@EN_GB and Title@ZH_CN both give Title, which Distinct keeps once, so that a
            // gap is reported once.
            foreach (string column in perLanguage.Select(name => name.Split('@')[0]).Distinct())
            {
                // A row may leave a text to another row of its group, but then in every language.
                foreach (TableRow row in table.Rows.Where(row => Languages.Written.Any(each => row.Text(column, each) != "")))
                    Compare(audit, row, column, language => row.Text(column, language));
            }
        }
    }

    private static void Compare(ContentAudit audit, TableRow row, string what, Func<string, string> textIn)
    {
        HashSet<string> english = PlaceholdersOf(textIn("EN_GB"));
        foreach (string language in Languages.Written)
        {
            string text = textIn(language);
            audit.Require(text != "", row, $"{what} has no {language} text");
            // An empty text passes here, since the check above has already reported it.
            audit.Require(
                text == "" || english.SetEquals(PlaceholdersOf(text)),
                row,
                $"{what} has other placeholders in {language}");
        }
    }

    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// The closing brace is left out, so {0} and {0:F1} both count as "{0". Order and repeats are
    /// lost in the set.
    /// </summary>
    [GeneratedRegex(@"\{\d+|%d")]
    private static partial Regex Placeholder();
}
