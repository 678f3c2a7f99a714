namespace Brakk.Game;

/// <summary>What quick-game wins earn: a captain at each of some totals, in ascending rows, and then gems without end.</summary>
public sealed class QuickGameUnLockData : ICSVData<QuickGameUnLockData>
{
    public const string CaptainReward = "Icon", GemReward = "Gem";

    /// <summary>The wins that unlock the last captain.</summary>
    public readonly int maxUnLockIconCount;

    /// <summary>The row of the gem reward; its win count is the length of a round.</summary>
    public readonly int gemStartIndex;

    public QuickGameUnLockData()
    {
        InitData("QuickGameUnLockData");
        int last = CaptainRows.Last();
        (maxUnLockIconCount, gemStartIndex) = (WinCount(last), last + 1);
    }

    private static int Wins => PlayerData.Instance.QuickGameWinCount;

    private IEnumerable<int> CaptainRows =>
        Enumerable.Range(1, DataRow).Where(row => GetProperty("RewardType", row) == CaptainReward);

    /// <summary>Whether each captain is available, at its id less one.</summary>
    public bool[] GetUnLockCaptainIcon()
    {
        bool[] isAvailable = new bool[CaptainData.Instance.DataRow];
        isAvailable[0] = true;
        foreach (int row in CaptainRows.Where(row => Wins >= WinCount(row)))
            isAvailable[RewardValue(row) - 1] = true;
        return isAvailable;
    }

    /// <summary>The total of wins that unlocks a captain; 0 for the one that everybody has.</summary>
    public int GetWinsForCaptain(int captainId) =>
        CaptainRows.Where(row => RewardValue(row) == captainId).Select(WinCount).FirstOrDefault();

    /// <summary>The way to the next reward. It is full at the win that earns one, and starts over with the win after.</summary>
    public UnLockParam GetUnLockInfo() => maxUnLockIconCount < Wins ? GetGemRewardInfo() : GetIconUnLockInfo();

    public UnLockParam GetIconUnLockInfo()
    {
        int passed = CaptainRows.LastOrDefault(row => WinCount(row) < Wins);
        int start = passed > 0 ? WinCount(passed) : 0;
        return new UnLockParam(CaptainReward, Wins - start, WinCount(passed + 1) - start, RewardValue(passed + 1));
    }

    public UnLockParam GetGemRewardInfo()
    {
        int round = WinCount(gemStartIndex), wins = Wins - maxUnLockIconCount;
        return new UnLockParam(GemReward, wins > 0 ? (wins - 1) % round + 1 : 0, round, RewardValue(gemStartIndex));
    }

    private int WinCount(int row) => GetRequiredInt("WinCount", row);

    private int RewardValue(int row) => GetRequiredInt("RewardVal", row);

    /// <param name="rewardType"><see cref="CaptainReward"/> or <see cref="GemReward"/>.</param>
    /// <param name="curNum">The wins counted towards the reward.</param>
    /// <param name="maxNum">The wins that it needs.</param>
    /// <param name="rewardValue">The captain's id, or the number of gems.</param>
    public sealed record UnLockParam(string rewardType, int curNum, int maxNum, int rewardValue);
}
