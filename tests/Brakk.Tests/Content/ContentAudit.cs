using Brakk.Content;
using Brakk.Engine;

namespace Brakk.Tests;

/// <summary>The content as a rule sees it, and the list of faults that the rule has found.</summary>
/// <param name="replacement">Stands in for the shipped table of its name.</param>
internal sealed class ContentAudit(TableSource? replacement = null)
{
    public const int GameLevels = 7;
    public const int LeagueLevels = 33;

    private readonly List<string> faults = [];

    public static ArtLibrary Art { get; } = new(ContentFolder.PathOf("art"));

    public static string[] Qualities { get; } = ["Common", "Rare", "Epic", "Legendary"];

    public static string[] ChestTypes { get; } = ["Wood", "Steel", "Silver", "Golden", "Giant", "Epic", "Legendary"];

    public IReadOnlyList<string> Faults => faults;

    public IEnumerable<TableSource> Tables => TableSource.Names.Select(Table);

    /// <summary>Every row of the hull, weapon and item tables.</summary>
    public IEnumerable<TableRow> Parts => new[] { "HullData", "WeaponData", "ItemData" }.SelectMany(name => Table(name).Rows);

    public TableSource Table(string name) => name == replacement?.Name ? replacement : TableSource.Load(name);

    public void Require(bool holds, string place, string fault)
    {
        if (!holds)
            faults.Add($"{place}: {fault}");
    }

    public void Require(bool holds, TableRow row, string fault) => Require(holds, $"{row.Place} ({row.Id})", fault);

    /// <summary>Gives the rows of those ids, and reports each one that is missing.</summary>
    public List<TableRow> RequireRows<TId>(string table, IEnumerable<TId> ids)
    {
        List<TableRow> rows = [];
        foreach (TId id in ids)
        {
            TableRow? row = Table(table).Find($"{id}");
            Require(row != null, $"{table}.csv", $"row {id} is missing");
            if (row != null)
                rows.Add(row);
        }

        return rows;
    }

    /// <summary>The table's ids must be 1 to <paramref name="count"/>, in order.</summary>
    public IReadOnlyList<TableRow> RequireNumberedRows(string table, int count)
    {
        IReadOnlyList<TableRow> rows = Table(table).Rows;
        Require(rows.Count == count, $"{table}.csv", $"has {rows.Count} rows, not {count}");
        foreach ((int index, TableRow row) in rows.Index())
            Require(row.Id == $"{index + 1}", row, $"should be row {index + 1}");
        return rows;
    }

    /// <summary>Each cell must hold a whole number. A text that is no number ends the rule, and is reported.</summary>
    public void RequireIntegers(TableRow row, params string[] columns)
    {
        foreach (string column in columns)
            Require(row[column] != "" && row.Int(column) >= 0, row, $"{column} must be a whole number, 0 or more");
    }

    public void RequireAboveZero(TableRow row, params string[] columns)
    {
        foreach (string column in columns)
            Require(row.Float(column) > 0, row, $"{column} must be above 0");
    }

    /// <summary>Each of these text columns must be filled.</summary>
    public void RequireTexts(TableRow row, params string[] columns)
    {
        foreach (string column in columns)
            Require(row.Text(column, "EN_GB") != "", row, $"{column} has no text");
    }

    public void RequireOneOf(TableRow row, string column, IEnumerable<string> names) =>
        Require(names.Contains(row[column]), row, $"{column} '{row[column]}' is none of {string.Join(", ", names)}");

    public void RequireSprite(string place, string name) =>
        Require(Art.Find(name) != null, place, $"there is no picture '{name}'");

    public void RequireSprite(TableRow row, string name) => RequireSprite($"{row.Place} ({row.Id})", name);

    public void RequireTextKey(string place, string key) =>
        Require(TableSource.Texts.Any(file => file.Find(key) != null), place, $"there is no text '{key}'");

    public void RequirePart(TableRow row, int id) => Require(Parts.Any(part => part.Number == id), row, $"there is no part {id}");

    /// <summary>A sub id names all variants of a part: it is their id with 00 for the last two digits.</summary>
    public void RequireSubId(TableRow row, int subId) =>
        Require(subId % 100 == 0 && Parts.Any(part => part.Number == subId + 1), row, $"{subId} is not the sub id of a part");

    /// <summary>Runs a rule. A cell or row that it cannot read is a fault like any other.</summary>
    public void Apply(IContentRule rule)
    {
        try
        {
            rule.Check(this);
        }
        catch (Exception problem) when (problem is InvalidDataException or KeyNotFoundException or FileNotFoundException)
        {
            faults.Add(problem.Message);
        }
    }
}
