/*
 * Builds the row ids that the island tables must have, from each island size and each game level
 * at or above MainPanel.ChallengeGameLevel. The same ids serve both tables: as they are for the
 * weights, and with a product name added for the yields.
 */
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Every size of island yields something of every kind, at each game level that has the challenge.</summary>
internal sealed class IslandRule : IContentRule
{
    public void Check(ContentAudit audit)
    {
        string[] ids =
        [
            .. from size in Enum.GetNames<IslandType>()
               from level in Enumerable.Range(1, ContentAudit.GameLevels)
               where level >= MainPanel.ChallengeGameLevel
               select size + level,
        ];
        foreach (TableRow row in audit.RequireRows("IslandProductWeightData", ids))
            audit.RequireIntegers(row, "Gold", "Gem", "Part", "SkillTotal");

        // These are endings of row ids, not columns: the id ends in Parts where the weight column
        // above is Part.
        string[] products = ["Gold", "Gem", "Parts", "SkillTotal"];
        foreach (TableRow row in audit.RequireRows("IslandData", ids.SelectMany(id => products.Select(product => id + product))))
        {
            audit.RequireAboveZero(row, "MinPerHour", "MaxPerHour", "ResetTimeHour");
            audit.Require(row.Int("MinPerHour") <= row.Int("MaxPerHour"), row, "the minimum is above the maximum");
        }
    }
}
