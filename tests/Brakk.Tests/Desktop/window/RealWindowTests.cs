using Brakk.Content;

namespace Brakk.Tests;

public sealed class RealWindowTests
{
    private const string LobbyEntered = "Advertisement MainStart";

    // The buttons that no finger points at, each the only gold one on its screen.
    private static readonly Vector2 SignOn = new(0, -274), SetSail = new(0, -196);
    private static readonly Vector2 TakeGift = new(0, -280), LeaveResult = new(146, -268);

    private static readonly Rect NameField = Area(0, -158, 360, 44);

    [Fact]
    public void A_newcomer_follows_the_finger_from_the_nickname_to_the_first_chest()
    {
        using var game = new RealGame();
        Obey(game, GuideStep.Greeting);
        SignOnAs(game, "Bonny");
        game.RepeatUntil(Shown(GuideStep.OpenWorkshop), () => game.Click(TakeGift));
        for (int step = GuideStep.OpenWorkshop; step != 0; step = Row(step).Int("NextID"))
            Obey(game, step);
        Obey(game, GuideStep.StartBattle);
        game.RepeatUntil(Shown(GuideStep.OpenChest), () => game.Click(LeaveResult));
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
        Rect firstCellLeft = Area(-348, -262, 6, 60), firstCellRight = Area(-216, -262, 6, 60);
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

        // The row slides in from the right, and the first cell fills its place from edge to edge only once it is at rest.
        game.Click(weaponRow.Centre);
        WindowPicture weapons = game.WaitToSee(picture => IsLit(picture, weaponRow, hullRow)
            && Math.Min(picture.Brightness(firstCellLeft), picture.Brightness(firstCellRight)) > 150);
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
            game.RepeatUntil(Shown(row.Int("NextID")), () => game.Drag(point, new Vector2(30, 20)));
    }

    private static void SignOnAs(RealGame game, string name)
    {
        game.WaitFor("Tutorial action HideLoadingGuide");
        game.Click(NameField.Centre);
        WindowPicture suggested = game.WaitToSee(picture => picture.Brightness(NameField) > 190);
        game.Type(name);
        game.WaitToSee(picture => picture.Change(suggested, NameField) > 0.04);
        game.RepeatUntil(LobbyEntered, () =>
        {
            game.Click(SignOn);
            game.Click(SetSail);
        });
    }

    private static void NamelessVeteran(string folder)
    {
        using var game = TestGame.Start();
        game.EditStoredProfile(Profiles.Veteran + (profile => profile.PlayerInfo.nickName = ""));
        game.Restart(() => DataFolders.Copy(game.DataFolder, folder));
    }
}
