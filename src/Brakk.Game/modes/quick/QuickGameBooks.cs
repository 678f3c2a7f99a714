namespace Brakk.Game;

/// <summary>Enters the outcome of a quick game into the profile. The result screens show it and upload the player info.</summary>
public static class QuickGameBooks
{
    /// <summary>Each win is a point.</summary>
    public const int PointsPerChest = 3;

    private const double InvincibleStreak = 50;

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>Adds a win's point and uploads the chests. With every slot taken, the points wait for the next win.</summary>
    /// <param name="type">The chest just earned, or else the one to come.</param>
    public static ChestProgress AddChestPoint(out ChestType type)
    {
        Player.ChestGetPoint = Saturating.Add(Player.ChestGetPoint, 1);
        type = Player.NextDropChestType();
        ChestProgress progress = Player.ChestGetPoint < PointsPerChest ? ChestProgress.PointsOnly
            : Player.HavaEnoughPlaceToAddChest() ? ChestProgress.Earned
            : ChestProgress.SlotsFull;
        if (progress == ChestProgress.Earned)
        {
            Player.ChestGetPoint = 0;
            Player.AddChestDropCount();
            Player.AddChestToDataByType(type);
        }

        PlayerDataNetClient.Instance.SetChestData();
        return progress;
    }

    /// <returns>The way to the next reward. A full round of gems has been paid.</returns>
    public static QuickGameUnLockData.UnLockParam BookWin()
    {
        CountGame("win");
        Player.WinningStreaks = Saturating.Add(Player.WinningStreaks, 1);
        Player.QuickGameThisWeekWinningStreaks = Saturating.Add(Player.QuickGameThisWeekWinningStreaks, 1);
        Player.QuickGameWinCount = Saturating.Add(Player.QuickGameWinCount, 1);
        Player.QuickGameThisWeekWinCount = Saturating.Add(Player.QuickGameThisWeekWinCount, 1);
        Player.playerData.WebActivityData.quickWinStreak = Player.WinningStreaks;
        MissionCheckControl.Instance.Check(MissionCheckControl.MissionType.QuickGame, 1);
        PlayerDataNetClient.Instance.SetMissionData();

        QuickGameUnLockData.UnLockParam reward = QuickGameUnLockData.Instance.GetUnLockInfo();
        if (reward.rewardType == QuickGameUnLockData.GemReward && reward.curNum == reward.maxNum)
            Player.AddGem(reward.rewardValue);
        IOSSocialManage.Instance.ReportProgress(
            IOSSocialManage.AchievementType.achievement_invincible, Player.WinningStreaks / InvincibleStreak * 100);
        return reward;
    }

    public static void BookLoss()
    {
        CountGame("fail");
        Player.WinningStreaks = Player.QuickGameThisWeekWinningStreaks = 0;
    }

    private static void CountGame(string result)
    {
        CollectInfoEvent.SendEvent(EventType.QuickGameFinish, "state", "end", "result", result);
        if (Player.QuickGameAllCount <= 0)
            CollectInfoEvent.SendEvent(EventType.QuickGameFinish_first, "state", "end", "result", result);
        Player.QuickGameAllCount = Saturating.Add(Player.QuickGameAllCount, 1);
        Player.playerData.WebActivityData.quickGameTimes++;
        if (GameMainUIPanel.Instance.isFightTimeEnough && QuickGameData.Instance.GetEnemyData() is { } enemy)
            FightRecordNetClient.Instance.Record(Player.userIdInServer, enemy.userId);
    }
}
