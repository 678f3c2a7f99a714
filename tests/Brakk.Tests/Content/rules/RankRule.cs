using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Every tier earns something at every game level, and every ranking tab has its help.</summary>
internal sealed class RankRule : IContentRule
{
    public void Check(ContentAudit audit)
    {
        string[] ids =
        [
            .. from level in Enumerable.Range(1, ContentAudit.GameLevels)
               from tier in Enumerable.Range(1, RankRewardData.TierCount)
               select $"{level * 100 + tier}",
        ];
        foreach (TableRow row in audit.RequireRows("RankRewardData", ids))
            audit.RequireAboveZero(row, "WeeklyGem", "WeeklySkill", "DailyGold", "DailySkill");

        foreach (TableRow row in audit.RequireNumberedRows("RankDescData", RankPanel.TitleKeys.Count))
            audit.RequireTexts(row, "Name", "Desc");
    }
}
