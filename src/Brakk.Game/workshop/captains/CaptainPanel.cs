/*
 * Fills the captain dialog with a cell for each row of CaptainData and shows the profile's
 * statistics on a second tab. Init builds the cells once; Show refreshes the figures and the
 * selection at each opening. A tap on a cell stores its id in PlayerData and calls
 * SetSelectCaptain, which redraws the cells and the portrait from the profile, so the panel keeps
 * no copy of the choice.
 */
using System.Globalization;

namespace Brakk.Game;

/// <summary>The choice of captain, and the player's statistics. The choice goes up with the next player info.</summary>
public sealed class CaptainPanel : BasePanel
{
    /// <summary>Where a tab stands when it is open, and when it is tucked behind the dialog.</summary>
    public const float OpenTabX = -528, ClosedTabX = -460;

    private const int Columns = 3, CaptainsForAchievement = 15;
    private const float ColumnPitch = 135, RowPitch = 170;

    public required Label nickNameText, scoreText, captainWordText, gamelevelStageText;
    public required Label highestScoreText, winPercentText, highestWinStreakText, winTimesText;
    public required Sprite captainIcon, captainBodyIcon, levelIcon;
    public required SceneObject headPartBtn, infoPartBtn, headPart, infoPart, itemContainer;
    public required ScrollArea grid;
    public readonly List<CaptainItem> itemList = [];

    public static CaptainPanel? Instance => Current<CaptainPanel>.Value;

    public override void Init()
    {
        Current<CaptainPanel>.Value = this;
        base.Init();
        InitData();
        // A reload may bring another choice, so an open panel redraws its selection; a closed one
        // catches up in its next Show. The statistics are refreshed by Show alone.
        ProfileReload.Subscribe(this, () =>
        {
            if (Owner.Active)
                SetSelectCaptain();
        });
    }

    public override void Show()
    {
        base.Show();
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
        ShowStatistics(PlayerData.Instance);
        SetSelectCaptain();
        Report(nameof(CaptainPanel));
    }

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.CaptainPanel);

    public void SetSelectCaptain()
    {
        int id = PlayerData.Instance.SelectCaptainId;
        bool[] unlocked = QuickGameUnLockData.Instance.GetUnLockCaptainIcon();
        int available = 0;
        foreach ((int index, CaptainItem cell) in itemList.Index())
        {
            // The choice is tested first, so the chosen captain shows as Select even where its
            // unlocked entry is false. The array is read by cell index, which is the captain's id
            // minus 1.
            CaptainItem.State state = cell.captainId == id ? CaptainItem.State.Select
                : unlocked[index] ? CaptainItem.State.UnLock
                : CaptainItem.State.Lock;
            cell.SetState(state);
            available += state == CaptainItem.State.Lock ? 0 : 1;
        }
        captainWordText.Text = CaptainData.Instance.GetCaptainWord(id);
        captainIcon.Name = CaptainData.Instance.GetSpriteName(id);
        captainBodyIcon.Name = CaptainData.Instance.GetBodySpriteName(id);
        // The chosen captain counts as available too. From 15 on, the full 100 is reported again
        // at each refresh.
        if (available >= CaptainsForAchievement)
            IOSSocialManage.Instance.ReportProgress(IOSSocialManage.AchievementType.achievement_captain, 100);
    }

    public void HeadPartOnClick() => OpenTab(headPart, "ClickHeadPart");

    public void InfoPartOnClick() => OpenTab(infoPart, "ClickInfoPart");

    private static void Report(string state) => CollectInfoEvent.SendEvent(EventType.CaptainPanel, "state", state);

    private static void SlideTab(SceneObject tab, bool isOpen) =>
        tab.MoveXTo(isOpen ? OpenTabX : ClosedTabX, 0.3f).Replacing(tab);

    private void InitData()
    {
        for (int i = 0; i < CaptainData.Instance.DataRow; i++)
        {
            // If an item cannot be loaded, building ends here, and the cells made so far stay in
            // the list and keep working.
            if (ResourcesManager.Instance.LoadUIItem(nameof(CaptainItem))?.Require<CaptainItem>() is not { } cell)
                return;

            (int row, int column) = Math.DivRem(i, Columns);
            // Three cells to a row: i = 4 gives row 1, column 1, and so x = -45, y = -120.
            itemContainer.Attach(cell).At(-180 + ColumnPitch * column, 50 - RowPitch * row, -0.1f);
            // Rows count from 0 but captains from 1.
            cell.InitData(i + 1);
            itemList.Add(cell);
            // Grows with each row that is begun: 7 captains take 3 rows, a length of 510.
            grid.ContentLength = (row + 1) * RowPitch;
        }
    }

    private void ShowStatistics(PlayerData profile)
    {
        // With no games counted the rate is set to 0, as 0 / 0 would give NaN. The cast keeps the
        // division fractional: 1 win in 3 games becomes 33.33 rather than 0.
        float winRate =
            profile.WantedGameAllCount == 0 ? 0 : (float)profile.WantedGameWinCount / profile.WantedGameAllCount * 100;
        nickNameText.Text = profile.NickName;
        scoreText.Text = $"{profile.Score}";
        gamelevelStageText.Text = LeagueLevelData.Instance.GetLevelName(profile.playerData.LeagueGameData.curScoreLevel);
        levelIcon.Name = LeagueLevelData.Instance.GetLevelIcon(profile.MaxScoreLevel);
        highestScoreText.Text = $"{profile.HighestScore}";
        highestWinStreakText.Text = $"{profile.HighestWinningStreaks}";
        winTimesText.Text = $"{profile.QuickGameWinCount}";
        winPercentText.Text = winRate.ToString("F2", CultureInfo.InvariantCulture) + "%";
    }

    private void OpenTab(SceneObject part, string analyticsState)
    {
        // A tap on the tab that is already open is dropped, so nothing slides and nothing is
        // reported twice.
        if (part.Active)
            return;

        (headPart.Active, infoPart.Active) = (part == headPart, part == infoPart);
        // The page flags set just above decide the slide: the open page's tab goes to x = -528,
        // the other to -460.
        SlideTab(headPartBtn, headPart.Active);
        SlideTab(infoPartBtn, infoPart.Active);
        Report(analyticsState);
    }
}
