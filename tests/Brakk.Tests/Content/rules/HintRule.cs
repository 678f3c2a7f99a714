using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Hints are drawn by number, and the battle's tips from row 5 on.</summary>
internal sealed class HintRule : IContentRule
{
    private const int FirstBattleTip = 5;

    public void Check(ContentAudit audit)
    {
        int count = Math.Max(audit.Table("HintData").Rows.Count, FirstBattleTip);
        foreach (TableRow row in audit.RequireNumberedRows("HintData", count))
            audit.RequireTexts(row, "Hint");
    }
}
