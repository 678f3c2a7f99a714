/*
 * Runs the mission screen, with its mission rows and its chest bar. RefreshMissionData redraws all
 * of it from PlayerData, and runs when the panel is set up or shown, after a profile reload, a
 * claim or an opened chest, and when MissionCheckControl reports progress. The chest side depends
 * on missionFinishCount alone, which a claim raises by one and GetRewardBox lowers by five.
 */
namespace Brakk.Game;

/// <summary>The oldest three missions, and the chest that five claimed ones earn.</summary>
public sealed class MissionPanel : BasePanel
{
    public const int MissionsPerChest = 5;

    /// <summary>One child per point towards the chest.</summary>
    public required SceneObject lightPointContainer;

    public required SceneObject itemContainer;
    public List<MissionItem> itemList = [];
    public required SceneObject noMissionTips;
    public required SceneObject progressTipsGO;
    public required SceneObject getRewardGO;

    public static MissionPanel? Instance => Current<MissionPanel>.Value;

    /// <summary>The shown missions that are ready to claim.</summary>
    public int CanGetMissionCount
    {
        get;
        set
        {
            field = value;
            // A waiting chest keeps the note lit even with no mission to claim. Since assigning 0
            // runs this too, a refresh also puts the note out.
            MainPanel.Instance?.missionNote.SetActive(value > 0 || IsChestEarned);
        }
    }

    private static bool IsChestEarned => PlayerData.Instance.missionFinishCount >= MissionsPerChest;

    public override void Init()
    {
        // Must precede the first refresh, because a finished row reaches this panel through
        // Current.
        Current<MissionPanel>.Value = this;
        base.Init();
        itemList = [.. itemContainer.GetAll<MissionItem>()];
        RefreshMissionData();
        ProfileReload.Subscribe(this, RefreshMissionData);
    }

    public override void Show()
    {
        base.Show();
        RefreshMissionData();
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
        CollectInfoEvent.SendEvent(EventType.MissionPanel, "state", "MissionPanel");
        CollectInfoEvent.SendAdvertisement(AdType.DailyTaskStart);
    }

    public override void Hide()
    {
        base.Hide();
        CollectInfoEvent.SendAdvertisement(AdType.DailyTaskEnd);
    }

    public void RefreshMissionData()
    {
        CanGetMissionCount = 0;
        List<int> held = PlayerData.Instance.missionIdList;
        foreach (var (row, item) in itemList.Index())
        {
            // With two missions held the third row is hidden. Held missions beyond the last row
            // wait without one until an earlier mission is claimed.
            item.SetActive(row < held.Count);
            if (row < held.Count)
                item.SetData(held[row]);
        }

        noMissionTips.Active = held.Count == 0;
        progressTipsGO.Active = !IsChestEarned;
        getRewardGO.Active = IsChestEarned;
        // A count of 3 lights the points 0, 1 and 2, and from 5 on all are lit.
        foreach (var (index, point) in lightPointContainer.Children.Index())
            point.Active = index < PlayerData.Instance.missionFinishCount;
    }

    public void GetRewardBox()
    {
        if (!IsChestEarned)
            return;

        ChestRoll.Open(ChestType.Silver, PlayerData.Instance.MaxScoreLevel);
        // Subtracting instead of resetting keeps the surplus: 7 claimed missions leave 2 towards
        // the next chest, and 10 leave another chest ready at once.
        PlayerData.Instance.missionFinishCount -= MissionsPerChest;
        RefreshMissionData();
        CollectInfoEvent.SendEvent(EventType.MissionPanel, "state", "GetChestBox");
    }

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.MissionPanel);
}
