/*
 * Shows one held mission and makes its button either claim the reward or lead to the mission.
 * MissionPanel calls SetData for each row in use, and a tap then works with the mission and reward
 * stored there. IsDone is worked out from the profile at each use, so it follows progress made
 * since. A claim pays out, removes the mission, saves the profile and has MissionPanel fill the
 * rows anew.
 */
using static Brakk.Game.MissionCheckControl;

namespace Brakk.Game;

/// <summary>One row of the mission screen. Its button leads to where the mission is done, or claims it.</summary>
public sealed class MissionItem : Component
{
    public int missionId;
    public required Label titleText;
    public required Label desText;
    public required Label progressText;
    public required Label rewardText;
    public required Label finishBtnText;
    public required ProgressBarNoMask progress;
    public required Sprite rewardTypeIcon;
    public required Sprite finishBtnSprite;
    public int rewardCount;
    public int rewardId;

    private static MissionData Table => MissionData.Instance;

    private bool IsDone => Table.GetCurFinishCount(missionId) >= Table.GetCount(missionId);

    public void SetData(int id)
    {
        missionId = id;
        titleText.Text = Table.GetTitle(id);
        desText.Text = Table.GetDesc(id);
        int target = Table.GetCount(id);
        // Progress can run past the target, so it is capped: 7 out of 5 is shown as 5/5.
        int done = Math.Min(target, Table.GetCurFinishCount(id));
        progressText.Text = $"{done}/{target}";
        // Without the cast this would be an integer division, and 2 of 5 would give 0 instead of
        // 0.4.
        progress.SetProgress((float)done / target);

        (rewardId, rewardCount) = Table.GetReward(id, PlayerData.Instance.GameLevel).GetValueOrDefault();
        // The id and the amount are both 0 when GetReward has nothing for the player's game level.
        rewardTypeIcon.Name = RewardData.Instance.GetIconSprite(rewardId);
        rewardText.Text = rewardCount.ToString();

        finishBtnText.Text = LocalizationData.Instance.GetText(IsDone ? "Msg_Get" : "Mission_ToDo");
        finishBtnSprite.Name = IsDone ? "mission_btn" : "btn_blue";
        // RefreshMissionData resets this counter before it fills the rows, so it ends as the
        // number of claimable ones. Calling SetData outside that pass would count a finished row
        // twice.
        if (IsDone)
            Current<MissionPanel>.Required.CanGetMissionCount++;
    }

    public void BtnOnCick()
    {
        CollectInfoEvent.SendEvent(EventType.MissionPanel, "state", IsDone ? "GetReward" : "GoFinish");
        if (IsDone)
            FinishMission();
        else
            GoToMission();
    }

    /// <summary>
    /// Gives the screen to open for a mission type, or null when closing the mission screen is
    /// enough. The range pattern needs the five UseTome members, 16 to 20, to stay next to each
    /// other in the enum.
    /// </summary>
    private static PanelType? PlaceOf(MissionType type) => type switch
    {
        MissionType.FreeGift => PanelType.ShopPanel,
        MissionType.WantedGame => PanelType.WantedGamePanel,
        MissionType.UpgradeHull or MissionType.UpgradeWeapon or MissionType.UpgradeItem => PanelType.ConfigurePanel,
        >= MissionType.UseTome_AddHP and <= MissionType.UseTome_Vamp => PanelType.SkillPanel,
        _ => null,
    };

    private void GoToMission()
    {
        MainSceneUIControl.Instance?.Hide(PanelType.MissionPanel);
        if (PlaceOf(Table.GetType(missionId)) is { } place)
            MainSceneUIControl.Instance?.Show(place);
    }

    private void FinishMission()
    {
        var player = PlayerData.Instance;
        var rewards = RewardData.Instance;
        // Pays what SetData stored in the row, so the payout matches the amount on display.
        rewards.SaveRewardToPlayerData([new() { type = rewards.GetRewardType(rewardId), rewardCount = rewardCount }]);
        RewardPanel.Instance?.AddRewardItem(rewardId, rewardCount);

        // The two lists run in parallel, so the same index must leave both. Later missions move
        // up, which brings a fourth held one into the shown three.
        int index = player.missionIdList.IndexOf(missionId);
        player.missionIdList.RemoveAt(index);
        player.missionCountList.RemoveAt(index);
        player.missionFinishCount++;
        // Saved only after the payout, the removal and the count, so that one stored profile holds
        // all of them.
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();

        MainSceneUIControl.Instance?.Show(PanelType.RewardPanel);
        MissionPanel.Instance?.RefreshMissionData();
    }
}
