namespace Brakk.Game;

/// <summary>Draws the daily missions and keeps their progress.</summary>
public sealed class MissionCheckControl : MonoSingletonBase<MissionCheckControl>
{
    public const int MissionTypeCount = 28;

    /// <summary>Only the oldest missions are shown and make progress.</summary>
    public const int ShownMissions = 3;

    /// <summary>How many missions a new day tops the list up to, from Sunday on.</summary>
    private static readonly int[] WeekdayQuota = [3, 4, 3, 4, 3, 4, 5];

    public enum MissionType
    {
        FreeGift = 1,
        QuickGame,
        WantedGame,
        ChallengeGame,
        GetHull,
        UpgradeHull,
        GetWeapon,
        UpgradeWeapon,
        GetItem,
        UpgradeItem,
        GetTome_AddHP,
        GetTome_AddAP,
        GetTome_AddGold,
        GetTome_AddAtkSpd,
        GetTome_Vamp,
        UseTome_AddHP,
        UseTome_AddAP,
        UseTome_AddGold,
        UseTome_AddAtkSpd,
        UseTome_Vamp,
        GetRareHull,
        GetEpicHull,
        GetRareWeapon,
        GetEpicWeapon,
        GetLegendaryWeapon,
        GetRareItem,
        GetEpicItem,
        GetLegendaryItem,
    }

    public override void Init() => RefreshMission();

    /// <summary>On a new day by the device's clock, draws missions up to the day's quota. Held ones stay.</summary>
    public void RefreshMission()
    {
        var player = PlayerData.Instance;
        DateTime now = Clock.Now;
        DateTime last = Util.TimeStamp2DateTime(player.missionLastRefreshTime);
        player.missionLastRefreshTime = Util.DateTime2TimeStamp(now);
        if (now.DayOfYear <= last.DayOfYear && now.Year <= last.Year)
            return;

        while (player.missionIdList.Count < WeekdayQuota[(int)now.DayOfWeek]
            && MissionData.Instance.GetAvaiableIDList(player.GameLevel) is [_, ..] candidates)
        {
            player.missionIdList.Add(Rng.Game.Pick(candidates));
            player.missionCountList.Add(0);
        }
    }

    /// <summary>
    /// Reports progress to the shown missions of a type. The screen's rows, and with them the home tab's mark, follow at once,
    /// since progress made in the lobby comes with no lobby entry that would refresh them.
    /// </summary>
    public void Check(MissionType type, int count)
    {
        var player = PlayerData.Instance;
        for (int i = 0; i < Math.Min(player.missionIdList.Count, ShownMissions); i++)
        {
            if (MissionData.Instance.GetType(player.missionIdList[i]) == type)
                player.missionCountList[i] = Saturating.Add(player.missionCountList[i], count);
        }

        MissionPanel.Instance?.RefreshMissionData();
    }
}
