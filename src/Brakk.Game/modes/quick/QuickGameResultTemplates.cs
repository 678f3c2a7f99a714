/*
 * Builds the scene trees of the win and fail screens for quick and practice games. Each builder
 * creates its panel with the parts unplaced, then arranges those same objects, so the panel's Show
 * can switch them by reference. Streak and Buttons serve both screens, while NextReward and Spoils
 * fill in the win screen. Taps and buttons are wired to the panel's own handlers here.
 */
namespace Brakk.Game;

internal static class QuickGameResultTemplates
{
    private const float DressingY = 90, BlockY = -92, ButtonY = -264;
    private const float BlockHeight = 150, StreakWidth = 230;

    [Template("UI/Panel/GameWinShowPanel")]
    private static SceneObject Win()
    {
        // KeyRow hands out keys while chestPointsGO is being set, so that entry must stay above
        // winChestLevelArray, which uses them.
        var panel = new GameWinShowPanel
        {
            againBtn = Group("Again"),
            backBtn = Group("Back"),
            winShowGO = Group("Win"),
            winGetGO = Group("Spoils"),
            continueWinGo = Group("Streak"),
            unLockGO = Group("NextReward"),
            practiceGO = ResultDressing.Note("Game_PracticeWon", 720),
            winSteakText = Kit.Label(60, 120).Tinted(Theme.Gold),
            chestPointsGO = Group("Points", ChestAreaTemplate.KeyRow(96, out SceneObject[] keys)),
            chestEarnedGO = Group("Earned", Kit.Halo(Theme.Gold, 720), Kit.Celebration()),
            winChestLevelArray = keys,
            winChest = Kit.Chest(),
            winGetChestText = Kit.Label(38, 900).Tinted(Theme.Gold),
            rewardProgress = Kit.Bar(Tone.Green, 370, 50),
            progressText = Kit.Label(24),
            rewardTipsText = Kit.Label(24, 370),
            captainIcon = Kit.Icon("", 112),
            gemIcon = Kit.Icon("heap_gem_2", 112),
            rewardReachedGO = Kit.Halo(Theme.Gold, 260),
        };
        // Each page has its own tap area inside its group, so hiding the page also switches off
        // its handler. The buttons sit outside both pages and remain through the change, which is
        // why they call ContinueOnClick. The practice note can share the height of the streak and
        // reward blocks because Show activates either the note or those two.
        return Kit.Panel(
            panel,
            ResultDressing.Shade(),
            panel.winShowGO.Holding(
                Kit.TapAnywhere(panel.WinShowOnClick),
                ResultDressing.Victory().At(0, DressingY),
                Streak(panel.continueWinGo, panel.winSteakText).At(-290, BlockY),
                panel.practiceGO.At(0, BlockY),
                NextReward(panel).At(125, BlockY)),
            Spoils(panel),
            Buttons(panel, "Chest_Continue", panel.ContinueOnClick));
    }

    [Template("UI/Panel/GameFailShowPanel")]
    private static SceneObject Fail()
    {
        var panel = new GameFailShowPanel
        {
            againBtn = Group("Again"),
            backBtn = Group("Back"),
            failShowGO = Group("Fail"),
            streakGO = Group("Streak"),
            failSteaksText = Kit.Label(60, 120),
        };
        // There is a single page, so the tap and the back button both just leave. A practice loss
        // hides streakGO, but the defeat note stays.
        return Kit.Panel(
            panel,
            ResultDressing.Shade(),
            panel.failShowGO.Holding(
                Kit.TapAnywhere(panel.FailShowOnClick),
                ResultDressing.Defeat().At(0, DressingY),
                Streak(panel.streakGO, panel.failSteaksText).Scaled(0.85f).At(0, -52),
                ResultDressing.Note("Game_DefeatTips", 900).At(0, -172)),
            Buttons(panel, "Game_Back", panel.FailGetOnClick));
    }

    /// <summary>
    /// The block is the group that the panel turns on and off. The grow-in sits on the inner plate,
    /// leaving the block free for the caller to place and scale, as Fail does with 0.85.
    /// </summary>
    private static SceneObject Streak(SceneObject block, Label count) => block.Holding(Group(
        "Plate",
        Kit.Plate(Tone.Navy, StreakWidth, BlockHeight),
        Kit.Text("Game_WinStreak", 24, StreakWidth - 30).At(0, 42),
        Kit.Row(Kit.Icon("streak_flame", 68), count).At(0, -18)).With(Kit.GrowIn(0.45f)));

    /// <summary>
    /// The figures share the bar's position so that they lie over it. Both prize icons share one
    /// spot too, as SetQuickGameReward shows one and hides the other.
    /// </summary>
    private static SceneObject NextReward(GameWinShowPanel panel) => panel.unLockGO.With(Kit.GrowIn(0.55f)).Holding(
        Kit.Plate(Tone.Navy, 560, BlockHeight),
        panel.rewardTipsText.At(-68, 34),
        panel.rewardProgress.At(-68, -24),
        panel.progressText.At(-68, -24),
        Group("Prize", panel.rewardReachedGO, panel.captainIcon, panel.gemIcon).At(198, 0));

    /// <summary>
    /// The keys and the chest text lie almost on top of each other, which works because InitWin
    /// never shows both: PointsOnly gets the keys, SlotsFull and Earned the text.
    /// </summary>
    private static SceneObject Spoils(GameWinShowPanel panel) => panel.winGetGO.Holding(
        Kit.TapAnywhere(panel.WinGetOnClick),
        Kit.Glow(520).Tinted(Theme.Sky.Faded(0.5f)).At(0, 80),
        panel.chestEarnedGO.At(0, 80),
        Group("Chest", panel.winChest.Scaled(2.1f).With(new Sway { Move = new Vector2(0, 6), Tilt = 2 })).At(0, 80)
            .With(Kit.GrowIn()),
        Kit.Ribbon(Kit.Text("Game_ChestTitle", 36), 520).At(0, 280),
        panel.chestPointsGO.At(0, -105).Holding(ResultDressing.Note("Game_ChestKeys", 580).At(0, -72)),
        panel.winGetChestText.At(0, -130));

    /// <summary>
    /// The X of 0 is provisional, since PlaceButtons sets it. As a pair the buttons stand at -150
    /// and 150, so their width of 276 leaves a gap of 24; a lone back button is centred.
    /// </summary>
    private static SceneObject Buttons(QuickGameResultPanel panel, string backKey, Action onBack) => Group(
        "Buttons",
        panel.againBtn.At(0, ButtonY).Holding(Kit.Button("Game_Again", Tone.Blue, 276, 78, panel.AgainOnClick)),
        panel.backBtn.At(0, ButtonY).Holding(Kit.Button(backKey, Tone.Gold, 276, 78, onBack)));
}
