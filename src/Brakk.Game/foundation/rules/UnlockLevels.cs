namespace Brakk.Game;

/// <summary>The first level of a ladder at which each subtype of part is unlocked.</summary>
internal sealed class UnlockLevels
{
    private readonly Dictionary<int, int> levelOfSubId = [];

    public UnlockLevels(int levelCount, Func<int, HashSet<int>> subIdsUnlockedAt)
    {
        for (int level = 1; level <= levelCount; level++)
        {
            foreach (int subId in subIdsUnlockedAt(level))
                levelOfSubId.TryAdd(subId, level);
        }
    }

    /// <summary><paramref name="unlockLevel"/> is 1 for a part that is still locked.</summary>
    public bool IsUnlocked(int id, int level, out int unlockLevel)
    {
        bool unlocked = levelOfSubId.TryGetValue(BrakkIDTool.GetBrakkSubId(id), out int first) && first <= level;
        unlockLevel = unlocked ? first : 1;
        return unlocked;
    }
}
