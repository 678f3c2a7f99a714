/*
 * Lays out the captain panel and its grid cell in code, each under the resource path in its
 * Template attribute. Both methods first create the component with its labels, icons and groups,
 * then place those same objects in the tree, so what the component changes later is what the
 * player sees. The captains' page starts open and the statistics hidden, and the tabs' first
 * positions have to agree with that.
 */
namespace Brakk.Game;

internal static class CaptainPanelTemplate
{
    private const float PortraitX = -226, PageX = 206, PageWidth = 430;

    [Template("UI/Panel/CaptainPanel")]
    private static SceneObject Build()
    {
        // The pictures named here are just a start: SetSelectCaptain and ShowStatistics replace
        // them whenever the panel is shown.
        var panel = new CaptainPanel
        {
            nickNameText = Kit.Label(30, 290),
            scoreText = Kit.Label(24, 200).Tinted(Theme.Gold),
            captainWordText = Kit.Label(21, 360).OnPaper().Wrapped(78),
            gamelevelStageText = Kit.Label(32, 260).OnPaper(),
            highestScoreText = Value(),
            winPercentText = Value(),
            highestWinStreakText = Value(),
            winTimesText = Value(),
            captainIcon = Kit.Icon("captain_01", 76),
            captainBodyIcon = Kit.Icon("captain_01_full", 310),
            levelIcon = Kit.Icon("", 120),
            headPartBtn = Group("CaptainsTab"),
            infoPartBtn = Group("StatisticsTab"),
            headPart = Group("Captains"),
            infoPart = Group("Statistics").Hidden(),
            itemContainer = Group("Cells").At(42, 98),
            grid = Kit.List(ScrollAxis.YAxis, PageWidth, 466),
        };
        // Markup is off so that a nickname containing markup characters appears as plain text.
        panel.nickNameText.UsesMarkup = false;
        // The cells hang in the list's content and so move as it scrolls. CaptainPanel adds them
        // later and sets the content's length itself.
        panel.grid.Content.Attach(panel.itemContainer);
        panel.headPart.Holding(
            Kit.Inset(PageWidth + 8, 474).At(0, 12),
            panel.grid.At(0, 12),
            Kit.Text("Captain_Hint", 19, PageWidth).OnPaper().Tinted(Theme.FadedBrown).At(0, -243));
        // The tabs come before the dialog, which covers the inner part of them. Their positions
        // match the pages' first state; a mismatch would last until the first switch, because
        // OpenTab ignores a tap on the page that is open.
        return Kit.Panel(panel, Group("Sheet",
            panel.headPartBtn.Holding(Tab("captain_02", "Captain_Captains", panel.HeadPartOnClick))
                .At(CaptainPanel.OpenTabX, 170),
            panel.infoPartBtn.Holding(Tab("icon_score", "Captain_Record", panel.InfoPartOnClick)).At(CaptainPanel.ClosedTabX, 56),
            Kit.Dialog("Captain_Title", 924, 620, panel.CloseOnClick,
                Portrait(panel).At(PortraitX, 0),
                panel.headPart.At(PageX, -8),
                Statistics(panel).At(PageX, 0))).At(50, -18)).PopsIn();
    }

    [Template("UI/Item/CaptainItem")]
    private static INode Cell()
    {
        // Kept in a variable because it is used twice: as the cell's winsText and as a child of
        // the Locked group, which shows the number of wins only while the captain is locked.
        Label wins = Kit.Label(17, 104);
        var cell = new CaptainItem
        {
            captainIcon = Kit.Icon("captain_01", 104),
            hookGO = Group("Chosen", Kit.Selection(118, 150), Kit.Icon("icon_check", 50).At(0, -48)),
            unHookGO = Kit.Picture("captain_cell_trim").Owner,
            nothingGO = Group("Locked", Kit.Picture("captain_unknown").At(0, 16), wins.At(0, -52)),
            winsText = wins,
            iconBGMr = new ChangeToGrayMaterial(),
        };
        // The component goes on the pressable node itself, because CaptainItem looks for its
        // Touchable on its own Owner. The plate carries the same material object that SetState
        // turns grey.
        return Kit.Pressable(126, 158,
            Kit.Plate(Tone.Blue, 124, 156).With(cell.iconBGMr),
            cell.unHookGO, cell.captainIcon.At(0, 14), cell.nothingGO, cell.hookGO).OnTap(cell.OnClick).With(cell);
    }

    /// <summary>
    /// Icon and caption sit 41 left of the middle to stay clear of the dialog. On a closed tab at x
    /// = -460 they stand at -501, in the strip between the tab's edge at -545 and the dialog's at
    /// -462.
    /// </summary>
    private static Button Tab(string icon, string key, Action onTap) => Kit.Pressable(170, 104,
        Kit.Plate(Tone.Navy, 170, 104),
        Kit.Icon(icon, 56).At(-41, 13),
        Kit.Text(key, 17, 72).At(-41, -29)).OnTap(onTap);

    private static SceneObject Portrait(CaptainPanel panel) => Group(
        "Portrait",
        Kit.Picture("captain_deck").At(0, -2),
        panel.captainBodyIcon.At(0, -6),
        Kit.Plate(Tone.Navy, 396, 88).At(0, 200),
        panel.captainIcon.At(-150, 200),
        panel.nickNameText.Left().At(-102, 217),
        Kit.Icon("icon_score", 30).At(-88, 182),
        panel.scoreText.Left().At(-68, 182),
        panel.captainWordText.At(0, -218));

    /// <summary>
    /// Fills the group that the panel already holds as infoPart, since that is the one OpenTab
    /// shows and hides.
    /// </summary>
    private static SceneObject Statistics(CaptainPanel panel) => panel.infoPart.Holding(
        Kit.Inset(PageWidth, 144).At(0, 170),
        panel.levelIcon.At(-140, 170),
        Kit.Text("Captain_League", 21, 260).OnPaper().At(62, 196),
        panel.gamelevelStageText.At(62, 156),
        Figure("icon_score", "Captain_HighestScore", panel.highestScoreText, 0),
        Figure("icon_ap", "Captain_Wins", panel.winTimesText, 1),
        Figure("streak_flame", "Captain_Streak", panel.highestWinStreakText, 2),
        Figure("icon_star", "Captain_WinRate", panel.winPercentText, 3));

    private static Label Value() => Kit.Label(30, 120).OnPaper().Right();

    /// <summary>
    /// Lines count from 0 at the top: the four stand at y = 48, -40, -128 and -216, which leaves a
    /// gap of 10 between insets 78 high.
    /// </summary>
    private static SceneObject Figure(string icon, string key, Label value, int line) => Group(
        key,
        Kit.Inset(PageWidth, 78),
        Kit.Icon(icon, 48).At(-176, 0),
        Kit.Text(key, 22, 210).OnPaper().Left().At(-140, 0),
        value.At(196, 0)).At(0, 48 - line * 88);
}
