using Brakk.Content;

namespace Brakk.Tests;

/// <summary>In any table, a column with "Sprite" or "Icon" in its name holds the names of pictures.</summary>
internal sealed class SpriteCellRule : IContentRule
{
    public void Check(ContentAudit audit)
    {
        foreach (TableSource table in audit.Tables)
        {
            foreach (string column in table.Columns.Where(name => name.Contains("Sprite") || name.Contains("Icon")))
            {
                foreach (TableRow row in table.Rows.Where(row => row[column] != ""))
                    audit.RequireSprite(row, row[column]);
            }
        }
    }
}
