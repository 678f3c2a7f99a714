using Brakk.Content;

namespace Brakk.Tests;

public sealed class RealWindowTests
{
    private const string LobbyEntered = "Advertisement MainStart";

    // The buttons that no finger points at, each the only gold one on its screen.
    private static readonly Vector2 SignOn = new(0, -274), SetSail = new(0, -196), TakeGift = new(0, -280), LeaveResult = new(146, -268);

    private static readonly Rect NameField = Rect.Around(new Vector2(0, -158), new Vector2(360, 44));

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
        PlayerDataParam stored = StoredProfile(game.DataFolder);
        Assert.Equal(("Bonny", 1), (stored.PlayerInfo.nickName, stored.PlayerInfo.QuickGameAllCount));
        Assert.Equal((2, 1), (stored.BrakkConfigure1.Weapon!.Count, stored.BrakkConfigure1.Item!.Count));
        Assert.True(stored.GuideData.chestBoxGuide);
    }

    [Fact]
    public void The_window_takes_clicks_typing_drags_a_new_size_and_its_close_button()
    {
        Rect shelf = Rect.Around(new Vector2(67, -274), new Vector2(860, 140)), weaponTab = Rect.Around(new(-442, -274), new(110, 40));
        Rect topBar = Rect.Around(new Vector2(0, 330), new Vector2(1200, 40));
        using var game = new RealGame(NamelessVeteran);
        Obey(game, GuideStep.Greeting);
        SignOnAs(game, "Rackham");

        // A slow click, whose press shows before it is let go.
        Vector2 workshopTab = Pair(Row(GuideStep.OpenWorkshop)["ClickPos"]);
        Rect tabFace = Rect.Around(workshopTab, new Vector2(90, 110)), slate = Rect.Around(new Vector2(-330, 54), new Vector2(60, 30));
        WindowPicture lobby = Settled(game, tabFace, picture => picture.Brightness(topBar) < 110);
        game.Press(workshopTab);
        game.WaitToSee(picture => picture.Change(lobby, tabFace) > 0.03);
        game.Release();
        WindowPicture hulls = Settled(game, shelf, picture => picture.Change(lobby, slate) > 0.5);

        game.Click(weaponTab.Centre);
        WindowPicture weapons = Settled(game, shelf, picture => picture.Change(hulls, weaponTab) > 0.2);
        game.Drag(new Vector2(400, -262), new Vector2(-150, -262));
        WindowPicture scrolled = Settled(game, shelf, picture => picture.Change(weapons, shelf) > 0.1);

        // In a squarer window the same picture stands smaller, between black bars, and clicks still find their buttons.
        game.Resize(800, 700);
        Rect blackBar = Rect.Around(new Vector2(0, 460), new Vector2(1200, 150));
        game.WaitToSee(picture => picture.Brightness(blackBar) == 0 && picture.Change(scrolled, shelf) < 0.15);
        game.Click(Pair(Row(GuideStep.LeaveWorkshop)["ClickPos"]));
        game.WaitToSee(picture => picture.Change(scrolled, slate) > 0.5);

        Assert.Equal(0, game.CloseWindow());
        Assert.Equal("Rackham", StoredProfile(game.DataFolder).PlayerInfo.nickName);
    }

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

    /// <summary>The first picture of which something holds and in which an area has come to rest.</summary>
    private static WindowPicture Settled(RealGame game, Rect area, Func<WindowPicture, bool> sight)
    {
        WindowPicture last = game.WaitToSee(sight);
        return game.WaitToSee(picture => last.Change(last = picture, area) == 0 && sight(picture));
    }

    private static void NamelessVeteran(string folder)
    {
        using var game = TestGame.Start();
        game.EditStoredProfile(Profiles.Veteran + (profile => profile.PlayerInfo.nickName = ""));
        game.Restart(() => Copy(game.DataFolder, folder));
    }

    private static PlayerDataParam StoredProfile(string folder)
    {
        using var game = TestGame.Start();
        game.Restart(() =>
        {
            Directory.Delete(game.DataFolder, recursive: true);
            Copy(folder, game.DataFolder);
        });
        return game.StoredProfile();
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from))
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
