using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// The cells of one table text: a header line, then one row a line with its id in the first cell. Cells are separated by commas
/// and never quoted; a text that needs a comma holds a fullwidth one. A short row reads empty cells, and of a repeated row id or
/// column name the first counts. Reading allocates nothing.
/// </summary>
internal sealed class CsvTable
{
    private const char FullwidthComma = '，';

    private readonly Dictionary<string, int> columns = [];
    private readonly Dictionary<string, Cell[]> rows = [];
    private readonly Dictionary<int, Cell[]> numberedRows = [];

    public CsvTable(string text)
    {
        string[] lines = text.Split(['\r', '\n']);
        string[] header = lines[0].Split(',');
        for (int column = 1; column < header.Length; column++)
            columns.TryAdd(header[column], column);

        foreach (string line in lines.Skip(1))
            AddRow(line.Split(','));
    }

    /// <summary>The row ids in file order.</summary>
    public List<string> Ids { get; } = [];

    public string Read(string column, string id, bool plainCommas) => Read(rows.GetValueOrDefault(id), column, plainCommas);

    public string Read(string column, int id, bool plainCommas) => Read(numberedRows.GetValueOrDefault(id), column, plainCommas);

    private string Read(Cell[]? row, string column, bool plainCommas)
    {
        if (row is null || !columns.TryGetValue(column, out int index) || index >= row.Length)
            return "";

        return plainCommas ? row[index].WithPlainCommas : row[index].AsWritten;
    }

    private void AddRow(string[] cells)
    {
        string id = cells[0].Trim();
        var row = Array.ConvertAll(cells, cell => new Cell(cell, cell.Replace(FullwidthComma, ',')));
        if (id.Length == 0 || !rows.TryAdd(id, row))
            return;

        Ids.Add(id);
        var culture = CultureInfo.InvariantCulture;
        if (int.TryParse(id, culture, out int number) && number.ToString(culture) == id)
            numberedRows.Add(number, row);
    }

    private readonly record struct Cell(string AsWritten, string WithPlainCommas);
}
