/*
 * Plays the built game through its real window with two long runs, each ending in a check of the
 * profile that the process left on disk. Every step waits on the log, on the game's answers or on
 * a picture of the window before the next input goes out. The places to tap or drag and the order
 * of the tutorial come partly from the game's own tables, through Row and Pair, and partly from
 * the fixed areas here. The game has to end before DataFolders reads its folder.
 */
using Brakk.Content;

namespace Brakk.Tests;

public sealed class RealWindowTests
{
    private const string LobbyEntered = "Advertisement MainStart", StartButtonShown = "LoadingFinish";

    // The result's gold button, which leads on.
    private static readonly Vector2 LeaveResult = new(0, -268);

    private static readonly Rect NameField = Area(0, -158, 360, 44);

    // A cell in the shelf's row of parts.
    private static readonly Vector2 RowStart = new(400, -262);

    [Fact]
    public void A_newcomer_follows_the_finger_from_the_nickname_to_the_first_chest()
    {
        using var game = new RealGame();
        Obey(game, GuideStep.Greeting);
        SignOnAs(game, "Bonny");
        Obey(game, GuideStep.Gift);
        TakeEachPart(game);
        // The table gives the order: each row's NextID names the step after it, and 0 ends the
        // chain.
        for (int step = GuideStep.OpenWorkshop; step != 0; step = Row(step).Int("NextID"))
            Obey(game, step);
        Obey(game, GuideStep.StartBattle);
        LeaveTheResult(game);
        Rect bubble = Rect.Around(Pair(Row(GuideStep.OpenChest)["DialogPos"]), new Vector2(600, 100));
        // The bright bubble has to be seen before the chest is opened; otherwise the wait for it
        // to darken could pass without its ever having shown. Between 170 and 190 neither wait is
        // met.
        game.WaitToSee(picture => picture.Brightness(bubble) > 190);
        Obey(game, GuideStep.OpenChest);
        game.WaitFor("Tutorial action OpenChestBox");
        game.WaitToSee(picture => picture.Brightness(bubble) < 170);

        Assert.Equal(0, game.Terminate());
        PlayerDataParam stored = DataFolders.StoredProfile(game.DataFolder);
        Assert.Equal(("Bonny", 1), (stored.PlayerInfo.nickName, stored.PlayerInfo.QuickGameAllCount));
        Assert.Equal((2, 1), (stored.BrakkConfigure1.Weapon!.Count, stored.BrakkConfigure1.Item!.Count));
        Assert.True(stored.GuideData.chestBoxGuide);
    }

    [Fact]
    public void The_window_takes_clicks_typing_drags_a_new_size_and_its_close_button()
    {
        Rect homeTab = Area(-584, 178, 90, 100), workshopTab = Area(-584, 21, 90, 100), topBar = Area(0, 330, 1200, 40);
        Rect hullRow = Area(-442, -219, 110, 40), weaponRow = Area(-442, -274, 110, 40);
        Rect boardsUpperEdge = Area(482, 132, 200, 6), backToFirst = Area(544, -326, 36, 36), blackBar = Area(0, 460, 1200, 150);
        using var game = new RealGame(NamelessVeteran);
        Obey(game, GuideStep.Greeting);
        SignOnAs(game, "Rackham");

        // A slow click, whose press shows before it is let go.
        Vector2 workshop = game.WhenReady(nameof(FrameTabItemArea.TabConfigOnClick));
        // This picture is the baseline for the pressed look, so it is taken before the button goes
        // down and only once the home tab is the lit one.
        WindowPicture lobby = game.WaitToSee(picture => picture.Brightness(topBar) < 110 && IsLit(picture, homeTab, workshopTab));
        game.Press(workshop);
        game.WaitToSee(picture => picture.Change(lobby, workshopTab) > 0.03);
        game.Release();
        Assert.Equal(nameof(FrameTabItemArea.TabConfigOnClick), game.Input.LastTapped);
        game.WhenReady(weaponRow.Centre);
        game.WaitToSee(picture => picture.Brightness(boardsUpperEdge) > 215 && IsLit(picture, hullRow, weaponRow));

        // The row slides in from the right.
        game.Tap(weaponRow.Centre, nameof(SelectComponentArea.SelectWeapon));
        game.WhenReady(RowStart);
        // Taken with the row at rest, this picture serves twice: for the button that brightens
        // once the row is dragged, and for the top bar after the resize.
        WindowPicture weapons = game.WaitToSee(picture => IsLit(picture, weaponRow, hullRow));
        game.Drag(RowStart, new Vector2(-150, -262));
        game.WaitToSee(picture => picture.Brightness(backToFirst) > weapons.Brightness(backToFirst) + 40);

        // In a squarer window the same picture stands smaller, between black bars, and clicks still find their buttons.
        game.Resize(800, 700);
        // The bar spans 385 to 535 in height, above the top bar's upper edge at 350, so it is
        // wholly black only outside the picture.
        game.WaitToSee(picture => picture.Brightness(blackBar) == 0 && picture.Change(weapons, topBar) < 0.1);
        game.Tap(nameof(FrameTabItemArea.TabMainPangeOnClick));
        game.WaitToSee(picture => IsLit(picture, homeTab, workshopTab));

        Assert.Equal(0, game.CloseWindow());
        Assert.Equal("Rackham", DataFolders.StoredProfile(game.DataFolder).PlayerInfo.nickName);
    }

    private static Rect Area(float x, float y, float width, float height) => Rect.Around(new(x, y), new(width, height));

    /// <summary>
    /// The margin of 30 makes the order of the areas matter: 120 against 85 is lit, 110 against 85
    /// is not.
    /// </summary>
    private static bool IsLit(WindowPicture picture, Rect tab, Rect other) =>
        picture.Brightness(tab) > picture.Brightness(other) + 30;

    /// <summary>Gold as far as <paramref name="reach"/> either way: the button has grown to its full size.</summary>
    private static bool IsGold(WindowPicture picture, Vector2 button, float reach) => Math.Min(
        picture.Warmth(Area(button.X - reach, button.Y, 12, 30)), picture.Warmth(Area(button.X + reach, button.Y, 12, 30))) > 140;

    private static TableRow Row(int step) => TableSource.Load(nameof(GuideTextData))[step];

    /// <summary>
    /// WaitFor compares the end of a log line, so waiting for step 10 is not satisfied by step 101.
    /// </summary>
    private static string Shown(int step) => $"Tutorial step {step}";

    /// <summary>
    /// Reads a cell such as "120*-45" as (120, -45). Only whole numbers parse, and an empty cell
    /// throws.
    /// </summary>
    private static Vector2 Pair(string cell) => new([.. cell.Split('*').Select(int.Parse).Select(number => (float)number)]);

    private static void Obey(RealGame game, int step)
    {
        TableRow row = Row(step);
        game.WaitFor(Shown(step));
        // A row without a finger position is obeyed at its dialog's position. A filled ClickPos
        // then means a tap there, and an empty one a drag from there.
        Vector2 point = Pair(row["FingerPos"] is { Length: > 0 } finger ? finger : row["DialogPos"]);
        if (row["ClickPos"] != "")
            game.Tap(point, nameof(GuidePanel.ClickNext));
        else
            Mount(game, point, drags: step == GuideStep.MountWeapons ? 2 : 1, to: step == GuideStep.AimCannon ? point + new Vector2(20, -50) : new Vector2(30, 20));
    }

    // Each drag starts once the game is at rest; a part that is mounted moves the rows.
    private static void Mount(RealGame game, Vector2 from, int drags, Vector2 to)
    {
        for (int drag = 0; drag < drags; drag++)
        {
            game.WhenCalm();
            game.Drag(from, to);
        }
    }

    // The parts of the gift come one at a time, each under its own name, which grows in before the button takes a tap.
    private static void TakeEachPart(RealGame game)
    {
        // A list such as "a|b|c" gives three taps. One too few would leave the wait for the
        // workshop step unmet.
        int parts = TableSource.Load(nameof(ComponentRewardData))[1]["ComponentList"].Split('|').Length;
        for (int part = 0; part < parts; part++)
            game.Tap(nameof(ComponentRewardPanel.OnClick));
        game.WaitFor(Shown(GuideStep.OpenWorkshop));
    }

    // The victory, and then its spoils under a red ribbon, each with a gold button that leads on.
    private static void LeaveTheResult(RealGame game)
    {
        Rect[] ribbonEnds = [Area(-190, 290, 20, 16), Area(190, 290, 20, 16)];
        game.Tap(nameof(GameWinShowPanel.ContinueOnClick));
        // The same button name serves both screens, so the name alone does not tell them apart;
        // the gold and the ribbon in the picture do.
        game.WhenReady(nameof(GameWinShowPanel.ContinueOnClick));
        game.WaitToSee(picture => IsGold(picture, LeaveResult, 116) && ribbonEnds.All(end => picture.Warmth(end) > 110));
        game.Tap(nameof(GameWinShowPanel.ContinueOnClick));
        game.WaitFor(Shown(GuideStep.OpenChest));
    }

    private static void SignOnAs(RealGame game, string name)
    {
        game.WaitFor("Tutorial action HideLoadingGuide");
        // The widget under the field is asked for by position, and its name handed back to Tap.
        // The tap comes before the typing, which goes to whichever field has the keyboard.
        game.Tap(NameField.Centre, game.WhenReady(NameField.Centre));
        game.Type(name);
        game.Tap(nameof(NickNameInput.Click));
        game.WaitFor(StartButtonShown);
        game.Tap(nameof(LoadingPanel.StartGameOnClick));
        game.WaitFor(LobbyEntered);
    }

    /// <summary>
    /// Runs before the real process starts and fills its folder. The empty nickname is what the
    /// test then replaces by signing on.
    /// </summary>
    private static void NamelessVeteran(string folder)
    {
        using var game = TestGame.Start();
        game.EditStoredProfile(Profiles.Veteran + (profile => profile.PlayerInfo.nickName = ""));
        game.Restart(() => DataFolders.Copy(game.DataFolder, folder));
    }
}
