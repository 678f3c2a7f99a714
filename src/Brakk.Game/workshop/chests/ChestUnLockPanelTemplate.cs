/*
 * Builds the chest dialog and ties its buttons to the handlers of ChestUnLockPanel. The labels,
 * the bar and the five button groups are created as the panel's fields and then placed in the
 * frame, so the panel changes them directly. The button groups start on the same spot; the panel's
 * Offer decides which one or two are visible and moves them sideways.
 */
namespace Brakk.Game;

internal static class ChestUnLockPanelTemplate
{
    /// <summary>
    /// Goes with PairedButtonX in the panel: centres at -160 and 160 are 320 apart, which leaves a
    /// gap of 24 between two buttons 296 wide. A wider button needs a larger offset there.
    /// </summary>
    private const float ButtonWidth = 296, ButtonHeight = 78;

    [Template("UI/Panel/ChestUnLockPanel")]
    private static SceneObject Build()
    {
        var panel = new ChestUnLockPanel
        {
            titileText = Kit.Label(34),
            chest = Kit.Chest(),
            descText = Kit.Label(24, 340).OnPaper().Wrapped(62),
            dropCountText = Kit.Label(44).OnPaper(),
            leftTimeText = Kit.Label(24, 500),
            openCostText = Kit.Label(30, 70),
            openTimingCostText = Kit.Label(30, 70),
            gameLevelText = Kit.Label(22, 340).OnPaper().Tinted(Theme.FadedBrown),
            progress = Kit.Bar(Tone.Blue, 590, 44),
            unLockBtnGO = Group("Unlock"),
            openBtnGO = Group("Open"),
            openNowBtnGO = Group("OpenNow"),
            reduceTimeBtnGO = Group("CutTime"),
            upGradeBtnGO = Group("Upgrade"),
        };
        // The time label shares the bar's position, so the remaining time reads across the bar.
        return Kit.Panel(panel, Kit.Dialog(
            panel.titileText, 760, 520, panel.CloseOnClick,
            Showcase(panel.chest).At(-190, 78),
            Kit.Inset(372, 230).At(140, 78),
            new Row { Gap = 14 }.At(140, 142)
                .Holding(Kit.Icon("icon_any_part", 64), panel.dropCountText, Kit.Text("Chest_Parts", 28, 170).OnPaper()),
            panel.descText.At(140, 68),
            panel.gameLevelText.At(140, 2),
            panel.progress.At(14, -80),
            Kit.Icon("icon_clock", 58).At(-282, -80),
            panel.leftTimeText.At(14, -80),
            Group(
                "Buttons",
                panel.unLockBtnGO.Holding(Kit.Button("Chest_Unlock", Tone.Gold, ButtonWidth, ButtonHeight, panel.UnLockOnClick)),
                panel.openBtnGO.Holding(Priced(panel.openCostText, panel.OpenOnClick)),
                panel.openNowBtnGO.Holding(Priced(panel.openTimingCostText, panel.OpenTimingOnClick)),
                panel.reduceTimeBtnGO.Holding(Video("Chest_CutTime", panel.ReduceTimeOnClick)),
                panel.upGradeBtnGO.Holding(Video("Chest_Upgrade", panel.UpgradeChestBoxOnClick))).At(0, -168))
            .At(0, -14)).PopsIn();
    }

    private static SceneObject Showcase(ChestPicture chest) => Group(
        "Showcase",
        Kit.Plate(Tone.Navy, 270, 234),
        Kit.Halo(Theme.Sky, 230),
        chest.Scaled(1.5f).With(new Sway { Move = new Vector2(0, 4), Tilt = 1.5f }));

    /// <summary>
    /// The price label is passed in because the panel rewrites it: the fixed price in InitData, the
    /// running one in OnFrame.
    /// </summary>
    private static Button Priced(Label price, Action onTap) => Kit.Button(
        Kit.Row(Kit.Text("Chest_OpenNow", 28, 150), Kit.Icon("icon_gem", 40), price),
        Tone.Green, ButtonWidth, ButtonHeight, onTap);

    private static Button Video(string key, Action onTap) =>
        Kit.Button("icon_video", Kit.Text(key, 28), Tone.Purple, ButtonWidth, ButtonHeight, onTap);
}
