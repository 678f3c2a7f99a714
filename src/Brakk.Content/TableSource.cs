using System.Collections.Concurrent;

namespace Brakk.Content;

/// <summary>
/// A table as it is authored: the row id first, numbers once, and a text column once per language ("Title@EN_GB").
/// Never changes once read, so runs and threads can share it.
/// </summary>
public sealed class TableSource
{
    private static readonly ConcurrentDictionary<string, TableSource> Tables = new();
    private static readonly Lazy<IReadOnlyList<TableSource>> TextFiles = new(() => [.. NamesIn("texts").Select(ReadTexts)]);
    private readonly Dictionary<string, TableRow> rowsById = [];

    /// <param name="name">The table's name.</param>
    /// <param name="text">The CSV text, with a header line.</param>
    public TableSource(string name, string text)
    {
        Name = name;
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        Columns = [.. Csv.Cells(lines[0]).Select(column => column.Trim())];
        Dictionary<string, int> indexes = [];
        foreach ((int index, string column) in Columns.Index())
            indexes.TryAdd(column, index);

        Rows =
        [
            .. lines.Index().Skip(1)
                .Where(line => !string.IsNullOrWhiteSpace(line.Item))
                .Select(line => new TableRow($"{name}.csv:{line.Index + 1}", indexes, Csv.Cells(line.Item))),
        ];
        foreach (TableRow row in Rows)
            rowsById.TryAdd(row.Id, row);
    }

    /// <summary>The names of the tables in content/tables.</summary>
    public static IReadOnlyList<string> Names { get; } = NamesIn("tables");

    /// <summary>The files of content/texts, whose row ids are text keys and whose columns are languages.</summary>
    public static IReadOnlyList<TableSource> Texts => TextFiles.Value;

    public string Name { get; }

    /// <summary>The header as written, the id column first.</summary>
    public IReadOnlyList<string> Columns { get; }

    /// <summary>Every row in file order.</summary>
    public IReadOnlyList<TableRow> Rows { get; }

    /// <exception cref="KeyNotFoundException">There is no such row.</exception>
    public TableRow this[string id] => Find(id) ?? throw new KeyNotFoundException($"{Name}.csv has no row {id}");

    /// <exception cref="KeyNotFoundException">There is no such row.</exception>
    public TableRow this[int id] => this[IdText(id)];

    /// <summary>The shipped table of that name.</summary>
    /// <exception cref="FileNotFoundException">There is no such table.</exception>
    public static TableSource Load(string name) =>
        Tables.GetOrAdd(name, _ => new TableSource(name, File.ReadAllText(ContentFolder.PathOf($"tables/{name}.csv"))));

    /// <summary>Of a repeated id, the first row.</summary>
    public TableRow? Find(string id) => rowsById.GetValueOrDefault(id);

    public TableRow? Find(int id) => Find(IdText(id));

    private static string IdText(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static TableSource ReadTexts(string name) => new(name, File.ReadAllText(ContentFolder.PathOf($"texts/{name}.csv")));

    private static string[] NamesIn(string folder) => ContentFolder.NamesIn(folder, ".csv");
}
