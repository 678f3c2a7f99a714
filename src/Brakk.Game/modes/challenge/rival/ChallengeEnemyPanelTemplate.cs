/*
 * Builds the object tree of the challenge's rival screen. Build creates the panel with its labels
 * and groups first, then lays them out in a dialog with the rival on the left, the prize on the
 * right and a button under each. Rival, Prize and Buttons each assemble one region; the last two
 * take the panel, because they place objects it already holds and bind its click handlers.
 */
namespace Brakk.Game;

internal static class ChallengeEnemyPanelTemplate
{
    /// <summary>
    /// The centres of the dialog's two columns. Buttons uses the same values, so moving a column
    /// moves its button along with it.
    /// </summary>
    private const float RivalX = -175, PrizeX = 285;

    /// <summary>The ship's parts sort up to 20 above the dialog, and the near water covers them.</summary>
    private const int AboveShip = 30;

    [Template("UI/Panel/" + nameof(ChallengeEnemyPanel))]
    private static SceneObject Build()
    {
        // The panel has to exist before the layout, which reads its groups and passes on its
        // handlers. The icons start with an empty name and the labels without text.
        var panel = new ChallengeEnemyPanel
        {
            waiting = Group(
                "Waiting",
                Kit.Icon("overlay_wheel", 96).With(new Sway { Spin = -160 }),
                Kit.Text("Chal_Scouting", 24, 460).At(0, -80)),
            bottomBtn = Group("Buttons"),
            startBtn = Group("Start"),
            changeEnemyBtn = Group("Change"),
            enemyContainer = Group("Rival"),
            productObj = Group("Product"),
            enemyInfo = Rival(),
            islandSprite = new Sprite(),
            productType = Kit.Icon("", 56),
            productDesc = Kit.Label(24, 220).OnPaper(),
            productHours = Kit.Label(22, 220).OnPaper(),
            challengeCostGoldText = Kit.Label(34),
        };
        // The waiting group and the rival's container are both centred on RivalX, so they cover
        // the same spot and are meant to be shown in turn.
        return Kit.Panel(panel, Kit.Dialog("Chal_RivalTitle", 980, 620, panel.CloseOnClick,
            Kit.Picture("chart_roadstead").At(RivalX, 38),
            panel.waiting.At(RivalX, 70),
            panel.enemyContainer.At(RivalX, 38).Holding(panel.enemyInfo),
            Prize(panel).At(PrizeX, 38),
            Buttons(panel).At(0, -226)).At(0, -22)).PopsIn();
    }

    private static ChallengeEnemyInfo Rival()
    {
        // The negative X scale mirrors the ship, while 0.74 is its size on both axes.
        var info = new ChallengeEnemyInfo
        {
            captainIcon = Kit.Icon("", 88),
            captainName = Kit.Label(28, 250),
            score = Kit.Label(22, 110).Tinted(Theme.Gold),
            ap = Kit.Label(26, 110),
            hp = Kit.Label(26, 110),
            ship = Group("Ship").Scaled(-0.74f, 0.74f),
        };
        // Shows the name literally, so that characters in it that look like markup tags do not
        // change the label.
        info.captainName.UsesMarkup = false;
        // The sway sits on the berth around the ship, so its movement does not touch the ship's
        // own mirrored scale. The raised group holds the water together with the captain and the
        // counters; left unraised, they would be covered by ship parts too.
        return info.Holding(
            Group("Berth", info.ship).At(40, -42).With(new Sway { Move = new Vector2(0, 4), Tilt = 2, Period = 3.6f }),
            Group(
                "Front",
                Kit.Picture("chart_roadstead_water"),
                info.captainIcon.At(-214, 148),
                info.captainName.Left().At(-162, 166),
                Kit.Icon("icon_score", 30).At(-147, 130),
                info.score.Left().At(-127, 130),
                Kit.Counter(Kit.Icon("icon_ap", 48), info.ap, 170).At(-100, -166),
                Kit.Counter(Kit.Icon("icon_hp", 48), info.hp, 170).At(110, -166)).Raised(AboveShip));
    }

    private static SceneObject Prize(ChallengeEnemyPanel panel) => Group(
        "Prize",
        Kit.Inset(320, 410),
        Kit.Text("Chal_Prize", 26, 280).OnPaper().At(0, 172),
        Kit.Picture("chart_lagoon").At(0, 14),
        panel.islandSprite.At(0, 22),
        panel.productObj.Holding(
            panel.productType.At(-118, -112),
            panel.productDesc.At(34, -112),
            Kit.Row(Kit.Icon("icon_clock", 32), panel.productHours).At(0, -168)));

    private static SceneObject Buttons(ChallengeEnemyPanel panel)
    {
        Row attack = Kit.Row(Kit.Text("Chal_Attack", 32, 170), Kit.Icon("icon_strength", 46), panel.challengeCostGoldText);
        // The panel's handles are the groups around the buttons, not the buttons themselves, so
        // switching a group takes the whole button with it.
        return panel.bottomBtn.Holding(
            panel.changeEnemyBtn.At(RivalX, 0).Holding(
                Kit.Button("icon_video", Kit.Text("Chal_ChangeRival", 26), Tone.Purple, 320, 70, panel.ChangeEnemyOnClick)),
            panel.startBtn.At(PrizeX, 0).Holding(Kit.Button(attack, Tone.Gold, 320, 78, panel.StartChallengeOnClick)));
    }
}
