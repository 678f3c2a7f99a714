/*
 * Lays out the object trees of the wanted map and wires their taps to the components' methods.
 * Build makes the panel with one Stage card for each game level and a single ScoreBar. Preview is
 * a template of its own, because WantedRewardBox loads a fresh copy for each part that a stage
 * unlocks. What depends on the player or the stage is filled in later by the components, so this
 * code settles positions, sizes, fixed texts and handlers.
 */
namespace Brakk.Game;

internal static class WantedGamePanelTemplate
{
    /// <summary>
    /// SideX puts the score bar to the left of a card's picture and the league and captain groups
    /// at the same distance to the right.
    /// </summary>
    private const float PictureY = 78, SideX = 420;

    [Template("UI/Panel/WantedGamePanel")]
    private static SceneObject Build()
    {
        // The cards are made in level order, one screen width apart. The panel relies on that
        // order when it gives the card at index i the id i + 1.
        var panel = new WantedGamePanel
        {
            scrollArea = Kit.Pager(Screen.Width, Screen.Height),
            mapContainer = Group("Stages", Enumerable.Range(0, PropertyTool.maxGameLevel).Select(i => Stage().At(i * Screen.Width, 0))),
            fightBtn = Group("Fight"),
            previousBtn = Group("Previous"),
            nextBtn = Group("Next"),
            scoreProgress = ScoreBar().At(-SideX, PictureY),
        };
        // Has to agree with the spacing of the cards, or the panel's index / LastIndex would no
        // longer land on a card.
        panel.scrollArea.ContentLength = PropertyTool.maxGameLevel * Screen.Width;
        // Each route picture sits halfway between two neighbouring cards, the first at half a
        // screen width, so there is one fewer than there are cards.
        panel.scrollArea.Content.Holding(
            Group("Route", Enumerable.Range(0, PropertyTool.maxGameLevel - 1)
                .Select(i => Kit.Picture("wanted_route").At((i + 0.5f) * Screen.Width, PictureY))),
            panel.mapContainer);
        // The score bar starts out under the panel itself; InitScoreProgress later attaches it to
        // a card. The arrow buttons sit inside the groups that Select switches, so they come and
        // go with them.
        return Kit.Panel(
            panel,
            Kit.Picture("wanted_chart", Screen.Width, Screen.Height),
            panel.scrollArea,
            panel.scoreProgress,
            Group(
                "Controls",
                Kit.BackButton(panel.BackOnClick),
                panel.previousBtn.At(-582, PictureY).Holding(Kit.RoundButton("icon_back", Tone.Blue, 72, panel.PreviousOnClick)),
                panel.nextBtn.At(582, PictureY).Holding(Kit.RoundButton("icon_next", Tone.Blue, 72, panel.NextOnClick)),
                panel.fightBtn.Holding(
                    Kit.Button("lobby_cutlasses", Kit.Text("Wanted_Fight", 36), Tone.Gold, 320, 76, panel.FightingOnClick))).Raised(10));
    }

    [Template("UI/Item/WantedRewardItem")]
    private static INode Preview()
    {
        // The outline is 4 larger than the quality picture, 106 against 102, which leaves a rim of
        // 2 on each side for the quality colour.
        const float side = 102, y = 20;
        var item = new WantedRewardItem
        {
            qualityIcon = Kit.Picture("bg_little_Common", side, side),
            bgOutLine = Kit.Picture("plate_round", side + 4, side + 4),
            shadow = Kit.Picture("workshop_part_shadow"),
            picture = Kit.PartPicture(78, 68),
            spText = Kit.Label(16),
            nameText = Kit.Label(16, 102).Wrapped(42),
            maskGO = Group("Veil", Kit.Shade(side, side).Tinted(Theme.Ink.Faded(0.35f)), Kit.Icon("icon_lock", 36).At(30, -28)),
        };
        // The tap area is as wide as the row's pitch, so neighbouring items meet without
        // overlapping. The veil is as large as the quality picture and shares its centre, so it
        // covers it exactly.
        return item.Holding(Kit.Pressable(
            WantedRewardBox.itemWidth, 150,
            item.bgOutLine.At(0, y), item.qualityIcon.At(0, y), item.shadow.At(0, y - 34), item.picture.At(0, y - 4),
            Group("Figures", Kit.Amount("icon_weight", item.spText).At(-26, y + 36), item.maskGO.At(0, y)).Raised(6),
            item.nameText.At(0, -53)).OnTap(item.ItemOnClick));
    }

    private static WantedMapItem Stage()
    {
        // SetData names the stage and league sprites, while the captain's sprite gets its name
        // when the card is enabled.
        var card = new WantedMapItem
        {
            titleText = Kit.Label(34),
            stageText = Kit.Label(22, 130),
            scoreText = Kit.Label(34).Tinted(Theme.Gold),
            gamelevelText = Kit.Label(26, 190).Tinted(Theme.Gold),
            stageSprite = Kit.Icon("", 570),
            captainIconSprite = Kit.Icon("", 112),
            levelIcon = Kit.Icon("", 130),
            infoBtnTran = Group("Info"),
            leagueGroup = Group("League"),
            scoreGroup = Group("Score"),
            captainGroup = Group("Captain"),
            lockGO = Group("Lock", Kit.Icon("icon_lock", 64)),
            rewardBox = new WantedRewardBox(),
            ship = Kit.PartPicture(170, 170),
        };
        SceneObject title = Kit.Ribbon(card.titleText, 620);
        // Keeps room for the info button: a title of the full 370 puts it at 185 + 35 = 220, and
        // its right edge at 248 stays inside the ribbon's half width of 310.
        card.titleText.MaxWidth = 370;
        // The score and league groups are both built here, and SetData shows one of them at a
        // time. The lock is a child of the score group, so it can only be seen together with the
        // needed score.
        return card.Holding(
            Kit.Plate(Tone.Wood, 592, 376).At(0, PictureY),
            card.stageSprite.At(0, PictureY),
            Group("Number", Kit.Picture("plate_pill", 150, 42), card.stageText).At(-192, PictureY + 136),
            card.ship.At(-170, PictureY - 68).With(new Sway { Move = new Vector2(0, 4), Tilt = 2.5f, Period = 3 }),
            title.At(0, 304).Holding(card.infoBtnTran.Holding(Kit.Pressable(56, 56, Kit.Icon("icon_info", 44)).OnTap(card.InfoBtnOnClick))),
            card.scoreGroup.At(0, PictureY - 108).Holding(
                Kit.Plate(Tone.Navy, 320, 96),
                Kit.Text("Wanted_ScoreNeeded", 20, 200).At(34, 23),
                Kit.Amount("icon_score", card.scoreText).At(34, -14),
                card.lockGO.At(-112, 0)),
            card.leagueGroup.At(SideX, PictureY - 64).Holding(card.levelIcon, card.gamelevelText.At(0, -86)),
            card.captainGroup.At(SideX, PictureY + 96)
                .Holding(Kit.Pressable(120, 120, card.captainIconSprite).OnTap(card.CaptainIconOnClick)),
            Kit.Shade(960, 156).At(0, WantedMapItem.RewardBoxY + 2),
            card.rewardBox.At(0, WantedMapItem.RewardBoxY));
    }

    private static ScoreProgress ScoreBar()
    {
        // The bar is turned upright around its centre, so it is placed at the middle of the head's
        // range. Its length is that range plus 20, which carries it 10 past either end.
        const float middle = (ScoreProgress.minHeadY + ScoreProgress.maxHeadY) / 2;
        var bar = new ScoreProgress
        {
            minScore = Kit.Label(20, 120),
            maxScore = Kit.Label(24).Tinted(Theme.Gold),
            curScore = Kit.Label(22, 66),
            headIcon = Group("Head"),
            headSprite = Kit.Icon("", 54),
            scoreProgress = Kit.Bar(Tone.Gold, ScoreProgress.maxHeadY - ScoreProgress.minHeadY + 20, 34),
        };
        return bar.Holding(
            bar.scoreProgress.At(0, middle).Rotated(90),
            Kit.Text("Wanted_NextLeague", 18, 170).Tinted(Theme.Sky).At(0, 184),
            Kit.Amount("icon_score", bar.maxScore).At(0, 154),
            bar.minScore.At(0, -172),
            bar.headIcon.Holding(Kit.Picture("plate_pill", 108, 38).At(54, 0), bar.curScore.At(64, 0), bar.headSprite));
    }
}
