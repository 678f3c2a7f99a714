using Brakk.Server;

namespace Brakk.Harness;

// The ways into the game, and what stands around it: the server and the host.
public sealed partial class TestGame
{
    /// <summary>The error that the game logs for every lost or refused connection.</summary>
    public const string ConnectionError = "连接出错";

    /// <summary>The server of this run; a restart makes a new one on the same data.</summary>
    public LocalServer Server => Session.Server!;

    public DesktopHost Host => Session.Host;

    /// <summary>The player's account, which this registers if the game has not yet.</summary>
    public string AccountId
    {
        get
        {
            World.MakeCurrent();
            return Server.Controls.Register(Device.Id);
        }
    }

    /// <summary>The lobby's panel manager.</summary>
    public MainSceneUIControl Lobby => MainSceneUIControl.Instance ?? throw new HarnessException("The lobby is not loaded.");

    private GameSession Session => session ?? throw new HarnessException("A bare game has no server and no host.");

    /// <summary>A new player, for whom the nickname entry has just opened.</summary>
    public static TestGame AtNickName(TestOptions? options = null) => Boot(options, game =>
        game.RunUntil(() => game.Visible<TextEntry>().Any(), what: "the nickname entry is open"));

    /// <summary>
    /// In the lobby as a <see cref="Profiles.Newcomer"/>, whose profile <paramref name="arrange"/> may change first.
    /// </summary>
    public static TestGame InLobby(TestOptions? options = null, Action<PlayerDataParam>? arrange = null) =>
        InLobbyAs(Profiles.Newcomer + arrange, options);

    /// <summary>
    /// In the lobby as a <see cref="Profiles.Veteran"/>, whose profile <paramref name="arrange"/> may change first.
    /// </summary>
    public static TestGame Veteran(TestOptions? options = null, Action<PlayerDataParam>? arrange = null) =>
        InLobbyAs(Profiles.Veteran + arrange, options);

    /// <summary>The profile as the server holds it now.</summary>
    public PlayerDataParam StoredProfile() => StoredProfiles.Read(Server.Controls, AccountId);

    /// <summary>
    /// Changes the profile on the server. The game sees that at its next login, so do it before the first frame.
    /// </summary>
    public void EditStoredProfile(Action<PlayerDataParam> edit)
    {
        PlayerDataParam profile = StoredProfile();
        edit(profile);
        StoredProfiles.Write(Server.Controls, AccountId, profile);
    }

    /// <summary>
    /// After a start or a restart: waits out the loading, presses the start button and lets the lobby come to rest.
    /// </summary>
    public void EnterLobby()
    {
        RunUntil(() => !MainSceneUIControl.isFirstStartGame, what: "the lobby's panels are loaded");
        Tap(nameof(LoadingPanel.StartGameOnClick));
        WaitForLobby();
    }

    /// <summary>Waits until the lobby has been entered, as after a battle, and its first slide is over.</summary>
    public void WaitForLobby()
    {
        RunUntil(() => MainSceneUIControl.Instance is { panelStack.Count: > 0 }, what: "the lobby is entered");
        Run(0.6f);
    }

    /// <summary>
    /// Waits for the host's prompt (a payment, a video, the exit, a notice) and taps its confirm or cancel button.
    /// </summary>
    public void AnswerPrompt(bool confirm = true) => Tap(confirm ? HostPromptTemplate.Confirm : HostPromptTemplate.Cancel);

    /// <summary>
    /// Takes the server down and waits until a connected game has noticed. Connection errors are allowed from now on.
    /// </summary>
    public void StopServer()
    {
        World.MakeCurrent();
        Log.AllowError(ConnectionError);
        Server.Controls.StopListening();
        if (UserInfoNetClient.Instance == null)
            return;
        // Not only a logged-in game: one whose login was refused still holds its connection, and notices its loss in real time.
        AwaitArrival(() => NetworkClient.Instance.clientNetWorkState != ConnectionState.Connected, "the game has noticed the lost server");
        Step(2);
    }

    /// <summary>Brings the server back and, unless told not to, waits until the game has logged in.</summary>
    public void StartServer(bool awaitsLogin = true)
    {
        Server.Controls.StartListening();
        if (!awaitsLogin)
            return;

        // Game time runs while the line comes back, so nothing may count as stalled meanwhile: else the login itself would be
        // let through as the stalled work, and on a slow machine game time would run past its limits before it came.
        int stalled = StalledWork;
        StalledWork = 0;
        try
        {
            RunUntil(() => UserInfoNetClient.Instance != null && NetworkClient.Instance.isConnect, what: "the game has logged in");
            Step(2);
        }
        finally
        {
            StalledWork = stalled;
        }
    }

    private static TestGame InLobbyAs(Action<PlayerDataParam> profile, TestOptions? options) => Boot(options, game =>
    {
        game.EditStoredProfile(profile);
        game.EnterLobby();
    });

    // A boot that fails never hands its game to the test, which therefore cannot close it.
    private static TestGame Boot(TestOptions? options, Action<TestGame> steps)
    {
        TestGame game = Start(options);
        try
        {
            steps(game);
            return game;
        }
        catch
        {
            game.Discard();
            throw;
        }
    }
}
