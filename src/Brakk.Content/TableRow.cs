using System.Globalization;

namespace Brakk.Content;

/// <summary>One row of a <see cref="TableSource"/>. An absent cell reads as empty, and an empty one as the number 0.</summary>
public sealed class TableRow
{
    private readonly IReadOnlyDictionary<string, int> columns;

    internal TableRow(string place, IReadOnlyDictionary<string, int> columns, IReadOnlyList<string> cells)
    {
        this.columns = columns;
        Place = place;
        Cells = cells;
        Id = cells[0].Trim();
    }

    public string Id { get; }

    /// <summary>The id of a row whose id is a number.</summary>
    public int Number => ParseInt(Id, "the id");

    /// <summary>File and line, for messages.</summary>
    public string Place { get; }

    /// <summary>The cells as written, the id first.</summary>
    public IReadOnlyList<string> Cells { get; }

    public string this[string column] => columns.TryGetValue(column, out int index) && index < Cells.Count ? Cells[index] : "";

    /// <summary>The cell of a text column in a language, such as "EN_GB".</summary>
    public string Text(string column, string language) => this[$"{column}@{Languages.Authored(language)}"];

    public int Int(string column) => ParseInt(this[column], column);

    public float Float(string column)
    {
        string cell = this[column];
        if (cell.Length == 0)
            return 0;
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw NotANumber(cell, column);
    }

    /// <summary>The entries of a cell that lists them with "|" between.</summary>
    public string[] List(string column) => this[column].Split('|', StringSplitOptions.RemoveEmptyEntries);

    public int[] Ints(string column) => [.. List(column).Select(entry => ParseInt(entry, column))];

    private int ParseInt(string text, string column)
    {
        if (text.Length == 0)
            return 0;
        return int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : throw NotANumber(text, column);
    }

    private InvalidDataException NotANumber(string text, string column) => new($"{Place}: '{text}' in {column} is not a number");
}
