/*
 * Builds the fight's HUD in two steps. Build first fills the panel's fields with widgets, then
 * hangs those same objects in the tree under "Hud", so what the panel later changes through a
 * field is what the tree shows. A new widget therefore needs both a field and a place in the tree.
 * HitPoints and Attack serve both sides from one formula, with the side's sign mirroring it about
 * the middle.
 */
namespace Brakk.Game;

internal static class GameMainUIPanelTemplate
{
    public const string NoticeClip = "Notice";

    /// <summary>The largest that the navy's notice swells to.</summary>
    public const float NoticeScale = 1.12f;
    /// <summary>
    /// Signs as well as names: multiplied into x offsets, so 326 gives -326 on the left and 326 on
    /// the right.
    /// </summary>
    private const int Left = -1, Right = 1;
    private const float BarWidth = 410, BarRim = 11, BarY = 296;

    [Template("UI/Panel/GameMainUIPanel")]
    private static SceneObject Build()
    {
        // The panel has to exist before the tree does, because the buttons below take its methods
        // as their handlers.
        var panel = new GameMainUIPanel
        {
            selfHP = HitPoints(Left),
            enemyHP = HitPoints(Right),
            selfAP = Attack(Left),
            enemyAP = Attack(Right),
            littleSelfNameText = Name(380).Left().At(-514, 335),
            littleEnemyNameText = Name(380).Right().At(514, 335),
            littlePlayerIcon = Portrait(108).At(-574, BarY),
            littleEnemyIcon = Portrait(108).At(574, BarY),
            selfSkillIcon = Kit.Icon("", 46).At(-536, 254),
            enemySkillIcon = Kit.Icon("", 46).At(536, 254),
            weatherIcon = Kit.Icon("", 62).At(0, 308),
            weatherText = Kit.Label(18, 190).At(0, 256),
            selfNameText = Name(230).At(-160, 34),
            enemyNameText = Name(230).At(160, 34),
            playerIcon = Portrait(132).At(-160, 124),
            enemyIcon = Portrait(132).At(160, 124),
            tipsText = Kit.Label(20, 1000).Wrapped(44),
            clickToWatchGame = new SceneObject("Prompt"),
            wantedGamePart = new SceneObject("Wanted").Hidden(),
            wantedGameFightCount = Kit.Label(24).Tinted(Theme.Gold),
            wantedGameShowFightCount = Kit.Label(96).Hidden(),
            wantedGameCut = Kit.Picture("hud_cut").Hidden().Owner,
            backBtnGO = new SceneObject("Back"),
            coldEffect = Frost(),
            navyNotice = NavyNotice(),
        };
        return Kit.Panel(panel, Group("Hud",
            panel.coldEffect,
            panel.selfHP, panel.selfAP, panel.littleSelfNameText, panel.littlePlayerIcon, panel.selfSkillIcon,
            panel.enemyHP, panel.enemyAP, panel.littleEnemyNameText, panel.littleEnemyIcon, panel.enemySkillIcon,
            Kit.Picture("hud_medal").At(0, 308), panel.weatherIcon, panel.weatherText,
            panel.navyNotice,
            Prompt(panel),
            panel.wantedGamePart.Holding(
                Kit.Shade(110, 36).At(0, 220).Holding(panel.wantedGameFightCount), panel.wantedGameCut,
                panel.wantedGameShowFightCount),
            panel.backBtnGO.Holding(Kit.BackButton(panel.BackOnClick).At(-578, 180))).Ordered(ArenaOrder.Hud));
    }

    /// <summary>
    /// The full-screen tap area and the start button share one handler, so a tap beside the button
    /// starts the fight just as the button does.
    /// </summary>
    private static SceneObject Prompt(GameMainUIPanel panel) => panel.clickToWatchGame.Holding(
        Kit.TapAnywhere(panel.StartBrakkOnClick),
        Group("Rivals",
            Kit.Plate(Tone.Navy, 580, 212).At(0, 104),
            Kit.Picture("hud_cutlasses").At(0, 126).Scaled(1.05f),
            Kit.Text("Battle_Versus", 50).Tinted(Theme.Gold).At(0, 122),
            panel.playerIcon, panel.selfNameText, panel.enemyIcon, panel.enemyNameText).PopsIn(),
        Group("Start", Kit.Button("Battle_Start", Tone.Gold, 280, 84, panel.StartBrakkOnClick))
            .At(0, -76).With(new Sway { Swell = new Vector2(0.035f), Period = 1.1f }),
        Kit.Shade(1060, 52).At(0, -324).Holding(panel.tipsText));

    private static Label Name(float width)
    {
        // With markup off, a name that happens to contain markup characters is shown as it is
        // written.
        Label name = Kit.Label(26, width);
        name.UsesMarkup = false;
        return name;
    }

    private static Sprite Portrait(float size) => Kit.Icon("captain_01", size);

    /// <summary>A bar that starts under its side's portrait and drains towards it.</summary>
    private static HPInfo HitPoints(int side)
    {
        // The rim is taken off both ends: 410 - 2 * 11 = 388, the width of both fills and the
        // bar's furthest point.
        const float full = BarWidth - 2 * BarRim;
        var bar = new ProgressBarWithAnim
        {
            animSprite = Kit.Picture("hud_bar_trail", full, 22).At(BarRim, 0),
            changeSprite = Kit.Picture(side == Left ? "hud_bar_green" : "hud_bar_red", full, 22).At(BarRim, 0),
            minX = 14,
            maxX = full,
        };
        // The bar's origin lies 326 + 205 = 531 from the middle, near the portrait at 574. The x
        // scale is 1 on the left and -1 on the right, which turns the right bar round to run
        // inwards too. The number is held by the info and not by the bar, or the right one would
        // be mirrored with it.
        bar.Named(side == Left ? "SelfBar" : "EnemyBar").At(side * BarWidth / 2, 0).Scaled(-side, 1)
            .Holding(Kit.Picture("hud_bar", BarWidth, 44), bar.animSprite, bar.changeSprite);
        var info = new HPInfo { hpProgress = bar, hpText = Kit.Label(22) };

        // The number stays while the bar falls, which looks like a fault unless it says what it is.
        return info.At(side * 326, BarY).Holding(bar, Kit.Row(Kit.Text("Battle_MaxHp", 16), info.hpText));
    }

    private static APInfo Attack(int side)
    {
        // The number sits 22 from the icon on the side facing the middle: at +22 for the left
        // side, -22 for the right.
        var info = new APInfo { apText = Kit.Label(24).Tinted(Theme.Gold).At(-side * 22, 0) };
        return info.At(side * 490, 254).Holding(Kit.Icon("icon_ap", 36), side == Left ? info.apText.Left() : info.apText.Right());
    }

    /// <summary>
    /// The notice grows from nothing to 1.12 in 0.2 s, settles at 1 by 0.32 s, and fades from 2.1 s
    /// to 2.4 s. The fade ends exactly with the clip, so a shorter clip needs earlier keys.
    /// </summary>
    private static ClipPlayer NavyNotice() => new ClipPlayer(
            new Clip(NoticeClip, 2.4f)
                .Keys("", Channel.Scale, (0, 0), (0.2f, NoticeScale), (0.32f, 1))
                .Keys("", Channel.Opacity, (2.1f, 1), (2.4f, 0)))
        .At(0, 150).Hidden().Holding(Kit.Ribbon(Kit.Text("Battle_NavyComing", 32), 560));

    /// <summary>
    /// One corner picture serves both ends, flipped in x for the right one.
    /// </summary>
    private static SceneObject Frost() => new EdgeLayout()
        .Pin(new Sprite("frost_edge") { IsTiled = true, Width = Screen.Width }, new Vector2(0, 1), Vector2.Zero)
        .Pin(Kit.Picture("frost_corner"), Vector2.Zero, Vector2.Zero)
        .Pin(Kit.Picture("frost_corner").Scaled(-1, 1), new Vector2(1, 0), Vector2.Zero)
        .With(new ColorEffect()).Named("Frost").Hidden().Owner;
}
