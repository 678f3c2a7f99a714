namespace Brakk.Game;

/// <summary>Shows rewards one a tap. It grants nothing: whoever opens it has credited them.</summary>
public sealed class RewardPanel : BasePanel
{
    public readonly List<RewardStruct> rewardList = [];

    public required Label countText;
    public required Label descText;
    public required Sprite iconSprite;

    /// <summary>All that plays afresh for each reward.</summary>
    public required SceneObject panelPS;

    /// <summary>Runs once, after the pop-up has closed.</summary>
    public Action? closeCallbackAction;

    private int rewardIndex;

    public static RewardPanel Instance => Current<RewardPanel>.Required;

    /// <summary>Opens the pop-up on rewards that are credited already; with none, <paramref name="then"/> runs at once.</summary>
    public static void Present(IReadOnlyCollection<RewardStruct> rewards, Action? then = null)
    {
        if (rewards.Count == 0)
        {
            then?.Invoke();
            return;
        }

        Instance.closeCallbackAction = then;
        Instance.AddRewardItem(rewards);
        MainSceneUIControl.Instance?.Show(PanelType.RewardPanel);
    }

    public override void Init()
    {
        Current<RewardPanel>.Value = this;
        base.Init();
    }

    public override void Show()
    {
        base.Show();
        panelPS.Active = false;
        panelPS.Active = true;
        AudioManager.Instance.PlaySound(SoundName.assembly_upgrade);
    }

    /// <summary>Displays one reward, and leaves the queue alone.</summary>
    public void AddRewardItem(int rewardId, int rewardCount)
    {
        iconSprite.Name = RewardData.Instance.GetIconSprite(rewardId);
        countText.Text = $"{rewardCount}";
        descText.Text = RewardData.Instance.GetRewardDesc(rewardId);
    }

    public void AddRewardItem(RewardType type, int rewardCount) => AddRewardItem((int)type, rewardCount);

    public void AddRewardItem(RewardStruct rs) => AddRewardItem(rs.rewardType, rs.rewardCount);

    /// <summary>Appends to the queue, which starts over.</summary>
    public void AddRewardItem(IReadOnlyCollection<RewardStruct> in_rewardlist)
    {
        if (in_rewardlist.Count == 0)
            return;

        rewardList.AddRange(in_rewardlist);
        rewardIndex = 0;
        AddRewardItem(rewardList[0]);
    }

    public void OnClick()
    {
        if (++rewardIndex < rewardList.Count)
        {
            AddRewardItem(rewardList[rewardIndex]);
            Show();
            return;
        }

        rewardList.Clear();
        rewardIndex = 0;

        // Taken first, for whatever runs now may open the pop-up again with a follow-up of its own.
        (Action? followUp, closeCallbackAction) = (closeCallbackAction, null);
        MainSceneUIControl.Instance?.Hide(PanelType.RewardPanel);
        followUp?.Invoke();
    }
}
