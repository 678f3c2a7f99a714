/*
 * Drives the desktop host through a whole game: simulated videos, payments, the back key, a server
 * elsewhere and the command line. Most tests start a TestGame, act through its prompts and keys,
 * and then read the game's or the server's state. The payment tests share AskToPay, which brings
 * up the prompt and returns the Till that records the answers.
 */
using Brakk.Desktop;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class DesktopHostTests
{
    [Theory]
    [InlineData(true, "watched")]
    [InlineData(false, "failed")]
    public void AVideoAfterASceneChangeIsAnsweredOnceThroughTheBusyOverlay(bool confirm, string outcome)
    {
        using var game = TestGame.InLobby();
        game.Run(1);
        // Taken before the scene changes, so that the last assertion can show that the same object
        // is still found afterwards.
        CommunitySdk community = CommunitySdk.Instance;
        PublicSceneObj.Instance!.LoadScene(SceneType.MainScene);
        game.Step();
        var outcomes = new List<string>();

        ADInterface.Instance.ShowChangeEnemyAd(() => outcomes.Add("watched"), () => outcomes.Add("failed"));
        Assert.True(WaitPanel.Instance!.IsShow() && game.Shows("SIMULATED"));
        game.AnswerPrompt(confirm);
        // One more tap where the pointer already is must not bring a second outcome.
        game.Tap(Pointer.Position);

        Assert.Equal([outcome], outcomes);
        Assert.False(WaitPanel.Instance.IsShow());
        Assert.Same(community.Owner, Scenes.Find("CommunitySdk"));
    }

    /// <summary>
    /// Only a confirmed payment through the server leaves an order there; without that road a
    /// success reaches the game alone.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Success", 0)]
    [InlineData(false, false, "Cancel", 0)]
    [InlineData(true, true, "Success", 1)]
    [InlineData(true, false, "Cancel", 0)]
    public void APaymentTakesOneRoad(bool throughServer, bool confirm, string answer, int orders)
    {
        using var game = TestGame.Start(new TestOptions { PaysThroughServer = throughServer });
        Till till = AskToPay(game);
        game.AnswerPrompt(confirm);

        game.RunUntil(() => till.Answers.Count > 0);
        Assert.Equal([answer], till.Answers);
        // The flag is the reverse of the option: the game relies on the SDK's callback only when
        // the server takes no part.
        Assert.Equal(!throughServer, AndroidSDKManage.Instance!.isUseSDKPayCallback);
        Assert.Equal(
            Enumerable.Repeat("Pouch", orders),
            game.Server.Controls.UnfinishedOrdersOf(game.AccountId).Select(order => order.ProductName));
    }

    [Fact]
    public async Task APaymentThroughTheServerNeverHoldsTheFrameWhileTheWorldIsBusy()
    {
        using var game = TestGame.Start(new TestOptions { PaysThroughServer = true });
        Till till = AskToPay(game);
        // While the world is held the order cannot be completed, so the prompt must return, a
        // frame must run and no answer may have come.
        using (game.Server.Controls.HoldWorld())
        {
            // The order waits for the world meanwhile, and frames go on without it.
            game.StalledWork = 1;

            // On a thread of its own, so that a frame that waited for the world fails the test, with a time-out, rather than
            // hanging it. Only a failing test waits this long.
            await Task.Run(() => game.AnswerPrompt()).WaitAsync(TimeSpan.FromSeconds(30));
            game.Run(1);
            Assert.Empty(till.Answers);
        }

        game.StalledWork = 0;
        // With the hold released the order can go through, and it must give exactly one answer and
        // one order.
        game.RunUntil(() => till.Answers.Count > 0);
        Assert.Equal(["Success"], till.Answers);
        Assert.Single(game.Server.Controls.UnfinishedOrdersOf(game.AccountId));
    }

    [Fact]
    public void TheBackKeySavesAndAsksAndASecondPressBacksOut()
    {
        using var game = TestGame.InLobby();
        PlayerData.Instance.Gem = 9;

        game.Press(Key.Escape);
        game.Press(Key.Escape);
        // The first press stored the 9 gems and opened the prompt, and the second closed it
        // without quitting. The third press then opens it anew, to be confirmed.
        Assert.Equal((9, null, false), (game.StoredProfile().PlayerInfo.Gem, game.Host.Prompts.Open, game.World.IsQuitRequested));

        game.Press(Key.Escape);
        game.AnswerPrompt();
        Assert.True(game.World.IsQuitRequested);
    }

    [Fact]
    public void TheGameJoinsAServerThatRunsElsewhere()
    {
        using var game = TestGame.Bare();
        // The server gets a folder of its own, and the session is told its port and certificate,
        // as a player's command line would.
        using var server = LocalServer.Start(Path.Combine(game.DataFolder, "elsewhere"), new ServerOptions { PagePort = 0 }.WithControls());
        string[] arguments = ["--server", $"127.0.0.1:{server.GatePort}", "--trust", server.CertificatePath];
        using var session = new GameSession(PlayOptions.Read(new CommandLine(arguments), game.DataFolder));

        // Logging in takes several frames with background work between them. Waiting for quiet
        // before each step keeps the count of frames independent of the machine's speed, and 120
        // frames bound a login that never comes.
        for (int frame = 0; frame < 120 && server.Controls.LoggedIn.Count == 0; frame++)
        {
            Assert.True(Background.WaitUntilQuiet(TimeSpan.FromSeconds(20)));
            session.World.Step(TestGame.FrameLength);
        }

        // Null shows that the session started no server of its own.
        Assert.Null(session.Server);
        Assert.Single(server.Controls.LoggedIn);
    }

    /// <summary>
    /// The cases are an address without a port, a port above 65535, a certificate without a server,
    /// a scheme that is not accepted, and server payments asked of a server elsewhere.
    /// </summary>
    [Theory]
    [InlineData("--server nowhere")]
    [InlineData("--server host:70000")]
    [InlineData("--trust server.pem")]
    [InlineData("--content-url ftp://host/")]
    [InlineData("--server host:1 --server-payments")]
    public void MalformedOptionsAreRefused(string arguments) =>
        Assert.Throws<UsageException>(() => PlayOptions.Read(new CommandLine(arguments.Split(' ')), "data"));

    /// <summary>With the game cut off from its server, so that only the host's order reaches the world.</summary>
    private static Till AskToPay(TestGame game)
    {
        game.StopServer();
        game.RunUntil(() => PublicSceneObj.Instance != null);
        // The Till must be in the scene before Pay is called, since Pay is given only the names of
        // the object and the method to answer.
        Till till = Scenes.Add(new Till());
        Host.Call("SetPayInfo", $$"""{"Product_Name":"Pouch","Product_Price":"30","Role_Id":"{{game.AccountId}}"}""");
        Host.Call("Pay", 7, nameof(Till), nameof(Till.CallBack));
        Assert.True(game.Shows("¥30"));
        return till;
    }

    private sealed class Till : Component
    {
        /// <summary>
        /// Keeps every answer rather than the last, so that a payment answered twice fails.
        /// </summary>
        public List<string> Answers { get; } = [];

        public void CallBack(string result) => Answers.Add(result);
    }
}
