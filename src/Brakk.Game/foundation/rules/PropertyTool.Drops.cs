namespace Brakk.Game;

/// <summary>
/// What is unlocked, and what chests and skill rewards hold. Levels outside the tables count as the nearest inside.
/// </summary>
public sealed partial class PropertyTool
{
    private const float GoldGrowthPerGameLevel = 0.25f;
    private const float LuckiestDrop = 1.25f;

    private readonly PartDrops drops = new();
    private readonly UnlockLevels gameLevelUnlocks = new(maxGameLevel, GameLevelUnlockData.Instance.GetUnlockBrakkObjHashset);
    private readonly UnlockLevels leagueUnlocks = new(maxScoreLevel, LeagueLevelData.Instance.GetUnlockBrakkObjHashset);
    private readonly int[] skillWeights = [.. Enumerable.Range(1, SkillCount).Select(SkillData.Instance.GetSkillWeight)];

    /// <summary>Whether a league level up to the given one unlocks the part, and which does (1 when none).</summary>
    public bool CheckBrakkObjIdIsUnlockByScoreLevel(int id, int scoreLevel, out int unlockGameLevel) =>
        leagueUnlocks.IsUnlocked(id, ClampScoreLevel(scoreLevel), out unlockGameLevel);

    /// <summary>Whether a game level up to the given one unlocks the part, and which does (1 when none).</summary>
    public bool CheckBrakkObjIdIsUnlockByGameLevel(int id, int gamelevel, out int unlockGameLevel) =>
        gameLevelUnlocks.IsUnlocked(id, ClampGameLevel(gamelevel), out unlockGameLevel);

    /// <summary>
    /// Rolls a chest and grants nothing. The player's game level sets the odds and the gold; the parts, whose ids are returned,
    /// are those unlocked at league level <paramref name="scoreLevel"/>.
    /// </summary>
    public List<int> RandomDropChestObjAndSkillPiece(
        ChestType chesttype, int scoreLevel, out int goldDropNum, out int skillIndex, out int skillPieceNum)
    {
        var chests = ChestData.Instance;
        int gameLevel = ClampGameLevel(PlayerData.Instance.GameLevel);
        var parts = drops.RollChest(chesttype, gameLevel, UnlockedAt(scoreLevel));

        goldDropNum = WithLuck((int)(chests.GetGoldDropNum(chesttype) * ((gameLevel - 1) * GoldGrowthPerGameLevel + 1)));
        skillPieceNum = WithLuck(chests.GetSkillDropNum(chesttype));
        skillIndex = skillPieceNum == 0 ? 1 : GetSkillIndexByGameLevel(gameLevel);
        return parts;
    }

    /// <summary>A random part of a type that is unlocked at a league level; 0 when there is none.</summary>
    public int GetRandomBrakkObjIdByGameLevel(BrakkType type, int scoreLevel, out int objUnlockGameLevel)
    {
        int id = drops.RollOfType(type, UnlockedAt(scoreLevel));
        CheckBrakkObjIdIsUnlockByScoreLevel(id, scoreLevel, out objUnlockGameLevel);
        return id;
    }

    /// <summary>Draws, by weight, one of the skills that the game level has reached.</summary>
    public int GetSkillIndexByGameLevel(int gamelevel)
    {
        int reached = SkillsReachedAt(gamelevel);
        int roll = Rng.Game.Range(0, skillWeights.Take(reached).Sum());
        for (int skill = 1; skill <= reached; skill++)
        {
            roll -= skillWeights[skill - 1];
            if (roll < 0)
                return skill;
        }

        return 1;
    }

    /// <summary>Splits a number of pieces over the skills that the game level has reached, in skill order.</summary>
    public List<RewardStruct> GetRandomMultiSkill(int maxnum, int gamelevel)
    {
        var rewards = new List<RewardStruct>();
        int last = SkillsReachedAt(gamelevel);
        for (int skill = 1, left = maxnum; left > 0; skill++)
        {
            int pieces = skill == last ? left : Rng.Game.Range(1, left);
            rewards.Add(new RewardStruct(skill, pieces));
            left -= pieces;
        }

        return rewards;
    }

    private static int SkillsReachedAt(int gamelevel) => Math.Clamp(gamelevel, 1, SkillCount);

    private static int WithLuck(int least) => Rng.Game.Range(least, (int)(least * LuckiestDrop));

    private Predicate<int> UnlockedAt(int scoreLevel) => id => CheckBrakkObjIdIsUnlockByScoreLevel(id, scoreLevel, out _);
}
