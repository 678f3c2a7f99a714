/*
 * Checks the two level tables and how they depend on each other. Check first makes sure that the
 * scores climb, then walks the leagues and records in unlockedBy which league unlocks each sub id.
 * Only when that map is full can the parts be checked for a league that unlocks them, and the
 * stages for previews that no league backs.
 */
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>The league levels and game levels climb from score 0, and between them unlock every part once.</summary>
internal sealed class LevelRule : IContentRule
{
    private const int MostPreviews = 8;
    private const int MostShopChests = 5;

    public void Check(ContentAudit audit)
    {
        IReadOnlyList<TableRow> leagues = audit.RequireNumberedRows("LeagueLevelData", ContentAudit.LeagueLevels);
        IReadOnlyList<TableRow> stages = audit.RequireNumberedRows("GameLevelUnlockData", ContentAudit.GameLevels);
        RequireClimbing(audit, leagues, "Score");
        RequireClimbing(audit, stages, "MinScore");

        Dictionary<int, TableRow> unlockedBy = [];
        foreach (TableRow league in leagues)
        {
            audit.RequireTexts(league, "LevelName", "LeagueName");
            audit.RequireSprite(league, league["LevelIcon"]);
            audit.Require(league["UnlockBrakkObj"] != "", league, "unlocks nothing");
            foreach (int subId in league.Ints("UnlockBrakkObj"))
            {
                audit.RequireSubId(league, subId);
                // TryAdd runs before the message is built, so the lookup in the message finds an
                // entry in either case. On a repeat the first league stays in the map, and is the
                // one named.
                audit.Require(
                    unlockedBy.TryAdd(subId, league),
                    league,
                    $"{subId} is already unlocked by level {unlockedBy[subId].Id}");
            }
        }

        // Leagues unlock whole sub ids, so parts that differ only in their index share one entry:
        // 210403 is covered by 210400.
        foreach (TableRow part in audit.Parts)
            audit.Require(unlockedBy.ContainsKey(PartDigits.Of(part.Number).SubId), part, "no league level unlocks this part");
        foreach (TableRow stage in stages)
            CheckStage(audit, stage, unlockedBy);
    }

    private static void CheckStage(ContentAudit audit, TableRow stage, Dictionary<int, TableRow> unlockedBy)
    {
        audit.RequireTexts(stage, "StageName", "Desc");
        audit.RequireSprite(stage, stage["SpriteName"]);
        int[] previews = stage.Ints("UnlockBrakkObj");
        audit.Require(previews.Length <= MostPreviews, stage, $"previews more than {MostPreviews} parts");
        foreach (int subId in previews)
            audit.Require(unlockedBy.ContainsKey(subId), stage, $"previews {subId}, which no league level unlocks");

        string[] chests = stage.List("UnlockChest");
        audit.Require(chests.Length is >= 1 and <= MostShopChests, stage, $"the shop needs 1 to {MostShopChests} chests");
        foreach (string chest in chests)
            audit.Require(ContentAudit.ChestTypes.Contains(chest), stage, $"'{chest}' is not a chest type");
    }

    /// <summary>
    /// The first row must be at 0, so that a new player has a level. Equal scores are faults too:
    /// 0, 100, 100 reports the third row.
    /// </summary>
    private static void RequireClimbing(ContentAudit audit, IReadOnlyList<TableRow> rows, string column)
    {
        audit.Require(rows[0].Int(column) == 0, rows[0], $"{column} must be 0");
        foreach ((TableRow lower, TableRow higher) in rows.Zip(rows.Skip(1)))
            audit.Require(higher.Int(column) > lower.Int(column), higher, $"{column} must be above that of the row before");
    }
}
