namespace Brakk.Game;

/// <summary>What stays on screen around the lobby's tabs: the tab bar, the player's badge and the counters.</summary>
public sealed class FramePanel : BasePanel
{
    public required MoneyInfoArea moneyInfoArea;
    public required FrameTabItemArea frameTabItemArea;
    public required RewardInfoArea rewardInfoArea;

    public static FramePanel? Instance => Current<FramePanel>.Value;

    public override void Init()
    {
        base.Init();
        Current<FramePanel>.Value = this;
        moneyInfoArea.Init();
        Current<FrameTabItemArea>.Value = frameTabItemArea;
        rewardInfoArea.Init();
    }

    /// <summary>The captain's portrait.</summary>
    public void OnClick() => MainSceneUIControl.Instance?.Show(PanelType.CaptainPanel);

    public void SpringGiftOnClick() => MainSceneUIControl.Instance?.Show(PanelType.SpringGiftPanel);
}
