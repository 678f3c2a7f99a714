namespace Brakk.Tests;

/// <summary>Changes tables in the form that the game reads, as a content update would publish them.</summary>
internal static class TableCells
{
    /// <summary>The table's text with the number in one cell changed.</summary>
    public static string With(string table, int id, string column, int value)
    {
        string[] lines = table.Split('\n');
        int index = Array.IndexOf(lines[0].Split(','), column);
        string Changed(string line) => line.Split(',') is var cells && cells[0] == $"{id}"
            ? string.Join(',', cells.Select((cell, at) => at == index ? $"{value}" : cell))
            : line;
        return string.Join('\n', lines.Select(Changed));
    }
}
