/*
 * Holds a player's skills as three numbers and turns them into the JSON that a profile stores. The
 * unlocked skills share one level; which of them are unlocked is looked up in the skill table by
 * game level. OfNewcomer is the fixed start and Draw makes a random set; ToJson writes either,
 * with one entry per skill, locked ones included.
 */
namespace Brakk.Server;

/// <summary>The five skills of a player.</summary>
/// <param name="GameLevel">Decides which are unlocked.</param>
/// <param name="Level">The level of each unlocked one.</param>
/// <param name="Applied">The index, 1 to 5, of the one in use; 0 for none.</param>
internal sealed record SkillSet(int GameLevel, int Level, int Applied)
{
    private const int Count = 5, FirstSkillPieces = 6, TopLevel = 40;

    public static SkillSet OfNewcomer { get; } = new(GameLevel: 1, Level: 1, Applied: 0);

    public static SkillSet Draw(int leagueLevel, int gameLevel, Random random)
    {
        int[] unlocked = [.. Enumerable.Range(1, Count).Where(index => IsUnlocked(index, gameLevel))];
        // The random factor runs from 0.5 to just under 1. At a progress of 0.5 the product lies
        // from 10 to just under 20, which gives levels 11 to 20.
        int level = 1 + (int)(Levels.Progress(leagueLevel) * TopLevel * (0.5 + 0.5 * random.NextDouble()));
        bool hasNotLearnedYet = leagueLevel == 1 && random.Next(2) == 0;
        return new SkillSet(gameLevel, level, hasNotLearnedYet ? 0 : unlocked[random.Next(unlocked.Length)]);
    }

    public JsonObject ToJson() => new()
    {
        ["SkillList"] = Enumerable.Range(1, Count).Select(Entry).ToJsonArray(),
        ["CurrentApplySkillEffect"] = Applied == 0 ? "None" : RowOf(Applied)["SkillType"],
        ["ApplySkillId"] = Applied == 0 ? 0 : IdOf(Applied, Level),
    };

    /// <summary>
    /// Index 3 at level 12 gives 40312. Levels must stay below 100, or they run into the ids of the
    /// next index.
    /// </summary>
    private static int IdOf(int index, int level) => 40_000 + 100 * index + level;

    private static TableRow RowOf(int index) => TableSource.Load("SkillData")[IdOf(index, 1)];

    private static bool IsUnlocked(int index, int gameLevel) => RowOf(index).Int("UnLockGameLevel") <= gameLevel;

    private JsonObject Entry(int index)
    {
        bool unlocked = IsUnlocked(index, GameLevel);
        return new JsonObject
        {
            ["SkillId"] = IdOf(index, unlocked ? Level : 1),
            ["SkillState"] = index == Applied ? "Effect" : unlocked ? "UnEffect" : "Lock",
            ["SkillPieceNum"] = index == 1 ? FirstSkillPieces : 0,
        };
    }
}
