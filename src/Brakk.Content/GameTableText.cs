namespace Brakk.Content;

/// <summary>Writes tables in the form that the game reads: one language, no quoting, and U+FF0C for a comma in a cell.</summary>
public static class GameTableText
{
    private const char WideComma = '\uFF0C';

    public static string Of(TableSource table, string language)
    {
        string suffix = "@" + Languages.Authored(language);
        string[] kept = [.. table.Columns.Skip(1).Where(column => !column.Contains('@') || column.EndsWith(suffix))];
        return Join(table.Columns[0], kept.Select(column => column.Split('@')[0]), table.Rows, kept);
    }

    /// <summary>The one text table, made of many files, with a column for every language.</summary>
    public static string OfTexts(IEnumerable<TableSource> files) =>
        Join("Key", Languages.All, files.SelectMany(file => file.Rows), [.. Languages.All.Select(Languages.Authored)]);

    private static string Join(string idColumn, IEnumerable<string> header, IEnumerable<TableRow> rows, string[] columns) =>
        Line(idColumn, header) + string.Concat(rows.Select(row => Line(row.Id, columns.Select(column => row[column]))));

    private static string Line(string id, IEnumerable<string> cells) =>
        string.Join(',', cells.Prepend(id).Select(cell => cell.Replace(',', WideComma))) + "\n";
}
