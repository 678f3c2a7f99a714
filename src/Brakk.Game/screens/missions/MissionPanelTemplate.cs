/*
 * Builds the object tree of the mission screen. Build first creates the panel with the parts that
 * its code switches or fills later, then furnishes the two chest groups, and finally places
 * everything in a dialog. Those groups share one spot on the same plate, since MissionPanel shows
 * just one of them at a time. Mission makes a row, and Points makes a line of stars.
 */
namespace Brakk.Game;

internal static class MissionPanelTemplate
{
    private const float RowWidth = 860;
    /// <summary>
    /// Rows are 118 high, so this leaves 10 between them. With their group at 184 the three rows
    /// stand at 184, 56 and -72, and the notice for an empty list takes the place of the middle
    /// one.
    /// </summary>
    private const float RowPitch = 128;

    /// <summary>
    /// Using nameof ties the path to the class, so renaming MissionPanel changes the path as well.
    /// </summary>
    [Template("UI/Panel/" + nameof(MissionPanel))]
    private static SceneObject Build()
    {
        var panel = new MissionPanel
        {
            lightPointContainer = Points("Lit", () => Kit.Icon("icon_star", 54)),
            itemContainer = Group(
                "Missions",
                Enumerable.Range(0, MissionCheckControl.ShownMissions).Select(row => Mission().At(0, -row * RowPitch))),
            noMissionTips = Group(
                "NoMissions",
                Kit.Picture("lobby_missions").Scaled(1.8f).At(0, 50),
                Kit.Text("Mission_Empty", 28, 760).OnPaper().At(0, -70)),
            progressTipsGO = Group("ChestProgress"),
            getRewardGO = Group("ChestReady"),
        };
        // The faded sockets and the lit stars come from the same Points layout and so coincide.
        // The panel switches only the lit ones, and a socket remains where a star is off.
        panel.progressTipsGO.Holding(
            Kit.Icon("chest_silver", 112).At(-352, 4),
            ChestCaption("Mission_ChestTips"),
            Points("Sockets", () => Kit.Icon("icon_star", 50).Tinted(Theme.Ink.Faded(0.6f))),
            panel.lightPointContainer);
        // Filled after the panel has been created, because the button needs the panel's own
        // GetRewardBox.
        panel.getRewardGO.Holding(
            Kit.Rays(190).At(-352, 4),
            Kit.Icon("chest_silver", 112).At(-352, 4).With(new Sway { Tilt = 5, Period = 0.8f }),
            ChestCaption("Mission_ChestReady"),
            Kit.Button("Mission_OpenChest", Tone.Gold, 240, onTap: panel.GetRewardBox).At(290, 0));
        return Kit.Panel(panel, Kit.Dialog(
            "Mission_Title", 950, 620, panel.CloseOnClick,
            panel.itemContainer.At(0, 184),
            panel.noMissionTips.At(0, 56),
            Group("Chest", Kit.Plate(Tone.Navy, RowWidth, 112), panel.progressTipsGO, panel.getRewardGO).At(0, -206))
            .At(0, -20)).PopsIn();
    }

    private static Label ChestCaption(string key) => Kit.Text(key, 24, 296).Left().Wrapped(80).At(-278, 0);

    /// <summary>
    /// Five points stand at 130, 192, 254, 316 and 378. Their number follows MissionsPerChest, so
    /// that a child's index can be compared with the count of claimed missions. The function runs
    /// once per point, as each needs a sprite of its own.
    /// </summary>
    private static SceneObject Points(string name, Func<Sprite> point) =>
        Group(name, Enumerable.Range(0, MissionPanel.MissionsPerChest).Select(index => point().At(130 + index * 62, 0)));

    private static MissionItem Mission()
    {
        // The labels get only a size and a style here, because SetData writes their texts for
        // whichever mission the row is given.
        var item = new MissionItem
        {
            titleText = Kit.Label(25, 480).OnPaper(),
            desText = Kit.Label(20, 480).OnPaper().Tinted(Theme.FadedBrown),
            progressText = Kit.Label(20),
            rewardText = Kit.Label(24, 96),
            finishBtnText = Kit.Label(26),
            progress = Kit.Bar(Tone.Green, 480, 38),
            rewardTypeIcon = Kit.Icon("", 60),
            finishBtnSprite = Kit.Picture("btn_blue"),
        };
        // The bar is 480 wide and centred at -52, so its left end is at -292, in line with the
        // title and the description. The progress text is the bar's child and moves with it.
        return item.Holding(
            Kit.Inset(RowWidth, 118),
            Kit.Plate(Tone.Blue, 108, 102)
                .Holding(Kit.Glow(90), item.rewardTypeIcon.At(0, 12), item.rewardText.At(0, -29))
                .At(-366, 0),
            item.titleText.Left().At(-292, 38),
            item.desText.Left().At(-292, 10),
            item.progress.Holding(item.progressText).At(-52, -29),
            Kit.ChangingButton(item.finishBtnSprite, item.finishBtnText, 184, 66, item.BtnOnCick).At(318, 0));
    }
}
