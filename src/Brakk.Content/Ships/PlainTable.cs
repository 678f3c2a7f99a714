using System.Globalization;

namespace Brakk.Content;

/// <summary>
/// Reads a table in the form that the game reads: a header line, then a row a line, cells between plain commas and never quoted.
/// Only rows whose id is a whole number are kept; of a repeated column name the first counts.
/// </summary>
internal static class PlainTable
{
    public static IEnumerable<Row> Rows(string name, string? text)
    {
        string[] lines = (text ?? "").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0)
            yield break;
        Dictionary<string, int> columns = [];
        foreach ((int index, string column) in lines[0].Split(',').Index())
            columns.TryAdd(column.Trim(), index);
        foreach (string line in lines.Skip(1))
        {
            string[] cells = line.Split(',');
            if (int.TryParse(cells[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                yield return new Row(name, id, columns, cells);
        }
    }

    public sealed record Row(string Table, int Number, Dictionary<string, int> Columns, string[] Cells)
    {
        /// <summary>An absent or empty cell reads 0.</summary>
        /// <exception cref="InvalidDataException">The cell holds something other than a whole number.</exception>
        public int Int(string column)
        {
            string cell = Columns.TryGetValue(column, out int index) && index < Cells.Length ? Cells[index].Trim() : "";
            if (cell.Length == 0)
                return 0;
            return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw new InvalidDataException($"{Table}: row {Number} has '{cell}' in {column}, which is not a whole number");
        }
    }
}
