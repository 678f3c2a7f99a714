using Brakk.Content;

namespace Brakk.Tests;

public sealed class RealWindowTests
{
    private const string LobbyEntered = "Advertisement MainStart", StartButtonShown = "LoadingFinish";

    // The buttons that no finger points at, each the only gold one on its screen.
    private static readonly Vector2 SignOn = new(0, -274), SetSail = new(0, -196);
    private static readonly Vector2 TakeGift = new(0, -280), LeaveResult = new(0, -268);

    private static readonly Rect NameField = Area(0, -158, 360, 44), PartName = Area(0, 280, 300, 30);
    private static readonly Rect WeaponCount = Area(-422, -284, 30, 18);

    // Only a row that has come to rest fills the first cell's place from edge to edge.
    private static readonly Rect FirstCellLeft = Area(-348, -262, 6, 60), FirstCellRight = Area(-216, -262, 6, 60);

    [Fact]
    public void A_newcomer_follows_the_finger_from_the_nickname_to_the_first_chest()
    {
        using var game = new RealGame();
        Obey(game, GuideStep.Greeting);
        SignOnAs(game, "Bonny");
        Obey(game, GuideStep.Gift);
        TakeEachPart(game);
        for (int step = GuideStep.OpenWorkshop; step != 0; step = Row(step).Int("NextID"))
            Obey(game, step);
        Obey(game, GuideStep.StartBattle);
        LeaveTheResult(game);
        Rect bubble = Rect.Around(Pair(Row(GuideStep.OpenChest)["DialogPos"]), new Vector2(600, 100));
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
        WindowPicture lobby = game.WaitToSee(picture => picture.Brightness(topBar) < 110 && IsLit(picture, homeTab, workshopTab));
        game.Press(workshopTab.Centre);
        game.WaitToSee(picture => picture.Change(lobby, workshopTab) > 0.03);
        game.Release();
        game.WaitToSee(picture => picture.Brightness(boardsUpperEdge) > 215 && IsLit(picture, hullRow, weaponRow));

        // The row slides in from the right.
        game.Click(weaponRow.Centre);
        WindowPicture weapons = game.WaitToSee(picture => IsLit(picture, weaponRow, hullRow) && IsRowAtRest(picture));
        game.Drag(new Vector2(400, -262), new Vector2(-150, -262));
        game.WaitToSee(picture => picture.Brightness(backToFirst) > weapons.Brightness(backToFirst) + 40);

        // In a squarer window the same picture stands smaller, between black bars, and clicks still find their buttons.
        game.Resize(800, 700);
        game.WaitToSee(picture => picture.Brightness(blackBar) == 0 && picture.Change(weapons, topBar) < 0.1);
        game.Click(homeTab.Centre);
        game.WaitToSee(picture => IsLit(picture, homeTab, workshopTab));

        Assert.Equal(0, game.CloseWindow());
        Assert.Equal("Rackham", DataFolders.StoredProfile(game.DataFolder).PlayerInfo.nickName);
    }

    private static Rect Area(float x, float y, float width, float height) => Rect.Around(new(x, y), new(width, height));

    private static bool IsLit(WindowPicture picture, Rect tab, Rect other) =>
        picture.Brightness(tab) > picture.Brightness(other) + 30;

    private static bool IsRowAtRest(WindowPicture picture) =>
        Math.Min(picture.Brightness(FirstCellLeft), picture.Brightness(FirstCellRight)) > 150;

    /// <summary>Gold as far as <paramref name="reach"/> either way: the button has grown to its full size.</summary>
    private static bool IsGold(WindowPicture picture, Vector2 button, float reach) => Math.Min(
        picture.Warmth(Area(button.X - reach, button.Y, 12, 30)), picture.Warmth(Area(button.X + reach, button.Y, 12, 30))) > 140;

    private static TableRow Row(int step) => TableSource.Load(nameof(GuideTextData))[step];

    private static string Shown(int step) => $"Tutorial step {step}";

    private static Vector2 Pair(string cell) => new([.. cell.Split('*').Select(int.Parse).Select(number => (float)number)]);

    private static void Obey(RealGame game, int step)
    {
        TableRow row = Row(step);
        game.WaitFor(Shown(step));
        Vector2 point = Pair(row["FingerPos"] is { Length: > 0 } finger ? finger : row["DialogPos"]);
        if (row["ClickPos"] != "")
            game.Click(point);
        else if (step == GuideStep.AimCannon)
            game.Drag(point, point + new Vector2(20, -50));
        else
            Mount(game, point, drags: step == GuideStep.MountWeapons ? 2 : 1);
    }

    // Each part is dragged from the first cell of a row at rest, and each one that is mounted leaves a lower count on the tab.
    private static void Mount(RealGame game, Vector2 cell, int drags)
    {
        WindowPicture? lastDrag = null;
        for (int drag = 0; drag < drags; drag++)
        {
            lastDrag = game.WaitToSee(picture =>
                IsRowAtRest(picture) && (lastDrag is not { } before || picture.Change(before, WeaponCount) > 0.05));
            game.Drag(cell, new Vector2(30, 20));
        }
    }

    // The parts of the gift come one at a time, each under its own name, which grows in and then stays as it is.
    private static void TakeEachPart(RealGame game)
    {
        int parts = TableSource.Load(nameof(ComponentRewardData))[1]["ComponentList"].Split('|').Length;
        WindowPicture? taken = null, seen = null;
        bool IsNextPart(WindowPicture picture)
        {
            bool isNameAtRest = seen is { } last && picture.Change(last, PartName) < 0.02;
            seen = picture;
            return isNameAtRest && IsGold(picture, TakeGift, 130)
                && (taken is not { } before || picture.Change(before, PartName) > 0.1);
        }

        for (int part = 0; part < parts; part++)
        {
            taken = game.WaitToSee(IsNextPart);
            game.Click(TakeGift);
        }

        game.WaitFor(Shown(GuideStep.OpenWorkshop));
    }

    // The victory, and then its spoils under a red ribbon, each with a gold button that leads on.
    private static void LeaveTheResult(RealGame game)
    {
        Rect[] ribbonEnds = [Area(-190, 290, 20, 16), Area(190, 290, 20, 16)];
        game.WaitToSee(picture => IsGold(picture, LeaveResult, 116));
        game.Click(LeaveResult);
        game.WaitToSee(picture => IsGold(picture, LeaveResult, 116) && ribbonEnds.All(end => picture.Warmth(end) > 110));
        game.Click(LeaveResult);
        game.WaitFor(Shown(GuideStep.OpenChest));
    }

    private static void SignOnAs(RealGame game, string name)
    {
        game.WaitFor("Tutorial action HideLoadingGuide");
        game.Click(NameField.Centre);
        WindowPicture suggested = game.WaitToSee(picture => picture.Brightness(NameField) > 190);
        game.Type(name);
        game.WaitToSee(picture => picture.Change(suggested, NameField) > 0.04);
        game.Click(SignOn);
        game.WaitFor(StartButtonShown);
        game.Click(SetSail);
        game.WaitFor(LobbyEntered);
    }

    private static void NamelessVeteran(string folder)
    {
        using var game = TestGame.Start();
        game.EditStoredProfile(Profiles.Veteran + (profile => profile.PlayerInfo.nickName = ""));
        game.Restart(() => DataFolders.Copy(game.DataFolder, folder));
    }
}
