/*
 * Checks column headers, ids and cell counts over tables and texts alike, then looks for repeated
 * ids. Tables are searched one by one, so two of them may share an id, while the text files are
 * searched as one set.
 */
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Every table and text file is rectangular, with unique columns and ids. Text keys are unique across files.</summary>
internal sealed class TableShapeRule : IContentRule
{
    public void Check(ContentAudit audit)
    {
        foreach (TableSource table in audit.Tables.Concat(TableSource.Texts))
        {
            audit.Require(table.Columns.Distinct().Count() == table.Columns.Count, $"{table.Name}.csv", "a column is repeated");
            foreach (TableRow row in table.Rows)
            {
                audit.Require(row.Id != "", row, "the row has no id");
                audit.Require(
                    row.Cells.Count == table.Columns.Count,
                    row,
                    $"has {row.Cells.Count} cells under {table.Columns.Count} columns (a cell with a comma needs double quotes)");
            }
        }

        foreach (TableSource table in audit.Tables)
            RequireUniqueIds(audit, table.Rows);
        RequireUniqueIds(audit, TableSource.Texts.SelectMany(file => file.Rows));
    }

    private static void RequireUniqueIds(ContentAudit audit, IEnumerable<TableRow> rows)
    {
        Dictionary<string, TableRow> first = [];
        // TryAdd keeps the first row of an id and runs before the message is built, so the lookup
        // in the message finds a row even when the id is new.
        foreach (TableRow row in rows)
            audit.Require(first.TryAdd(row.Id, row), row, $"the id is also at {first[row.Id].Place}");
    }
}
