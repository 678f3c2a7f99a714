namespace Brakk.Game;

/// <summary>The daily and weekly groups, the top list and the player's recent fights, on four tabs.</summary>
public sealed class RankPanel : BasePanel
{
    public static readonly IReadOnlyList<string> TitleKeys = ["Rank_Day", "Rank_Week", "Rank_Top", "Rank_Match"];

    public required List<RankPanelBoxBase> boxList;
    public required RankPanelTab tab;
    public required Label titleText;

    public static RankPanel? Instance => Current<RankPanel>.Value;

    public int curIndex { get; private set; }

    /// <summary>Both groups are refreshed at every lobby entry, so that their mails come without this screen being opened.</summary>
    public override void Init()
    {
        Current<RankPanel>.Value = this;
        base.Init();
        tab.rankPanel = this;
        MainSceneUIControl.Instance?.LoadingFinishToDoQueue.Enqueue(() => RankQuickGameData.Instance.GetRankData(null));
        MainSceneUIControl.Instance?.LoadingFinishToDoQueue.Enqueue(() => RankWantedGameData.Instance.GetRankData(null));
    }

    public override void Show()
    {
        base.Show();
        CollectInfoEvent.SendEvent(EventType.RankPanel, "state", nameof(RankPanel));
        tab.ShowIndex(0);
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
    }

    public override void Hide()
    {
        base.Hide();
        foreach (RankPanelBoxBase box in boxList)
            box.SetActive(false);
    }

    /// <summary>An index that is no tab's is ignored.</summary>
    public void ShowTabByIndex(int index)
    {
        if (index >= 0 && index < boxList.Count)
            tab.ShowIndex(index);
    }

    public void ShowBoxByIndex(int index)
    {
        curIndex = index;
        foreach ((int i, RankPanelBoxBase box) in boxList.Index())
        {
            box.SetActive(i == index);
            if (i == index)
                box.Show();
            else
                box.Hide();
        }

        titleText.Text = LocalizationData.Instance.GetText(TitleKeys[index]);
    }

    public void HideOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.RankPanel);

    public void InfoOnClick() =>
        WantedMapDesPanel.Tell(RankDescData.Instance.GetName(curIndex + 1), RankDescData.Instance.GetDesc(curIndex + 1));
}
