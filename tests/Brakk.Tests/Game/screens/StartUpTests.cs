/*
 * Takes games through starting, changing scenes, losing the server and quitting, and checks that
 * the player ends up where they should. Each test creates its own TestGame, moves it on by time or
 * until a condition holds, and steers the server through the game's controls. Tests that must end
 * in a working lobby finish with AssertUsable, which opens the settings and so alters the panel
 * stack.
 */
namespace Brakk.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void TheLobbyIsRebuiltAtOnceAfterABattleAndNoOverlaySurvives()
    {
        using var game = TestGame.InLobby();
        MainSceneUIControl first = game.Lobby;
        game.Tap(nameof(MainPanel.QuickGameOnClick));
        game.RunUntil(() => GameSceneUIControl.Instance != null);
        Assert.Equal([PanelType.GameMainUIPanel, PanelType.GameMainUIPanel], GameSceneUIControl.Instance!.panelStack);
        Assert.False(WaitPanel.Instance!.IsShow());

        // The overlay is left open on purpose, and two scene changes are asked for before a single
        // step, which must be enough to remove the overlay and build a new lobby.
        WaitPanel.Instance.Show();
        PublicSceneObj.Instance!.LoadScene(SceneType.GameScene);
        PublicSceneObj.Instance.LoadScene(SceneType.MainScene);
        game.Step();

        Assert.NotSame(first, game.Lobby);
        Assert.Equal([PanelType.MainPanel, PanelType.FramePanel], game.Lobby.panelStack);
        Assert.Equal(first.panelDict.Keys, game.Lobby.panelDict.Keys);
        // The public scene object survives scene changes, so building the lobby again must not add
        // a second one.
        Assert.Single(Scenes.FindAll<PublicSceneObj>());
        Assert.False(LoadingPanel.Instance!.Owner.Active);
        AssertUsable(game);
    }

    /// <summary>
    /// Nothing stored and the same player's uid both keep the data; only a different uid wipes it.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("anne", true)]
    [InlineData("mary", false)]
    public void OnlyAnotherPlayersLocalDataIsWiped(string? stored, bool isKept)
    {
        using var game = TestGame.Bare();
        KeyValueToolData store = KeyValueToolData.Instance;
        if (stored != null)
            store.SetString("uid", stored);
        // Local data lies in three places, the key-value store, the preferences and files, and a
        // wipe has to reach them all.
        store.SetInt("loot", 1);
        Preferences.SetInt("loot", 1);
        FileTool.createORwriteFile("MessageData", "{}");
        FileTool.createORwriteFile("SettingData", "{}");

        new StartSceneBG().SetUidAndStartGame("anne");

        Assert.Equal(
            (isKept, isKept, isKept),
            (store.IsExistKey("loot"), Preferences.Has("loot"), FileTool.IsFileExists("MessageData")));
        // The settings belong to the device rather than the player, so their file survives even a
        // wipe.
        Assert.True(FileTool.IsFileExists("SettingData"));
        Assert.Equal("anne", store.GetString("uid", ""));
    }

    [Fact]
    public void WithTheServerDownTheNoticeShowsAndLoadingGoesOnOnceItIsUp()
    {
        using var game = TestGame.Start();
        game.EditStoredProfile(Profiles.Newcomer);
        game.Server.MaintenanceText = "Back at the turn of the tide";
        game.StopServer();
        game.RunUntil(() => game.Shows("Back at the turn of the tide"));
        // Escape brings up a prompt, and declining it must leave the game waiting for the server
        // as before.
        game.Press(Key.Escape);
        game.AnswerPrompt(confirm: false);

        game.StartServer();

        // Nothing is run in between, so the notice has to be gone by the time StartServer returns.
        Assert.False(game.Shows("Back at the turn of the tide"));
        game.EnterLobby();
        AssertUsable(game);
    }

    [Fact]
    public void WithTheServerDownAndNoMaintenanceAnnouncedTheConnectionNoticeShowsWithoutAWarning()
    {
        using var game = TestGame.Start();
        game.EditStoredProfile(Profiles.Newcomer);
        game.StopServer();
        // Either message ends the wait, and the empty list of warnings below then decides whether
        // the lookup went quietly.
        game.RunUntil(() => game.Log.Contains("No maintenance is announced") || game.Log.Contains("IEGetMaintainInfo"));

        Assert.True(game.Shows(LocalizationData.Instance.GetText("Load_ConnectError")));
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void ARaisedMinimumVersionStopsAtTheUpdateNotice()
    {
        using var game = TestGame.Start();
        // One above the game's own version is the smallest minimum that rules it out.
        game.Server.Controls.MinVersionCode = NetWorkConfigData.Instance.programVersionCode + 1;

        game.RunUntil(() => LoadingPanel.Instance is { gameUpdateGo.IsActiveInScene: true });
        // The extra seconds show that the game does not get past the notice by itself: it neither
        // logs in nor leaves its first start.
        game.Run(3);

        Assert.True(MainSceneUIControl.isFirstStartGame);
        Assert.Empty(game.Server.Controls.LoggedIn);

        // The server would close a connection that does not log in, and the game would only try again.
        game.AwaitArrival(() => game.Server.Controls.OpenConnections == 0);
        Assert.True(LoadingPanel.Instance is { gameUpdateGo.IsActiveInScene: true, networkConnectGO.IsActiveInScene: false });
    }

    [Fact]
    public void AServerLostInTheLobbyShowsTheReconnectScreenOnceUntilItIsBack()
    {
        using var game = TestGame.InLobby();

        game.StopServer();
        game.Run(3.5f);
        Assert.True(game.Shows("Connection Lost"));
        // The exact stack shows that repeated attempts to connect have not opened the reconnect
        // panel a second time.
        Assert.Equal([PanelType.ReConnectPanel, PanelType.MainPanel, PanelType.FramePanel], game.Lobby.panelStack);

        game.StartServer();
        AssertUsable(game);
    }

    [Fact]
    public void AServerLostJustAfterATapOnQuickGameLeavesAUsableLobby()
    {
        using var game = TestGame.InLobby();
        // The server drops the quick game request and then stops, so the tap is left without the
        // answer that the game waits for.
        using (game.Server.Controls.LoseRequests("getQuickGamePlayer"))
        {
            game.StalledWork = 1;
            game.Tap(nameof(MainPanel.QuickGameOnClick));
            game.StopServer();
            game.StalledWork = 0;
        }

        game.Run(2.5f);
        // Which of the two is showing depends on how far the game has got, but one of them must
        // cover the lobby while the server is away.
        Assert.True(WaitPanel.Instance!.IsShow() || ReConnectPanel.Instance!.IsShown);

        game.StartServer();
        AssertUsable(game);
    }

    [Fact]
    public void QuittingSavesTheProfileAndTheSettings()
    {
        using var game = TestGame.InLobby();
        // The test changes the values in memory and calls no save, so they can come back only if
        // quitting writes them.
        PlayerData.Instance.Gem = 4321;
        SettingData.Instance.LanguageIndex = (int)Language.ZH_TW;

        game.Restart();
        game.EnterLobby();

        Assert.Equal((4321, Language.ZH_TW), (PlayerData.Instance.Gem, BuildSetting.Instance.language));
    }

    [Fact]
    public void TheVeteranBootsWithAFleet()
    {
        using var game = TestGame.Veteran();

        Assert.All([1, 2, 3], ship => Assert.NotEmpty(PlayerData.Instance.GetConfigureObj(ship).Weapon!));
        Assert.False(PlayerData.Instance.CheckGameLevelByScore());
        Assert.Equal(3, PlayerData.Instance.GameLevel);
        AssertUsable(game);
    }

    /// <summary>
    /// Taps the settings button as a player would, so an overlay that still swallows input makes it
    /// fail, as does a leftover panel, since the whole stack is compared. SettingPanel stays open
    /// afterwards, so call this last.
    /// </summary>
    private static void AssertUsable(TestGame game)
    {
        Assert.False(WaitPanel.Instance!.IsShow());
        game.Tap(nameof(MainPanel.SettingOnClick));
        Assert.Equal([PanelType.SettingPanel, PanelType.MainPanel, PanelType.FramePanel], game.Lobby.panelStack);
    }
}
