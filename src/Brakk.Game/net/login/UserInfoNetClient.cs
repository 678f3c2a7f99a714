using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// Starts the online client, logs in on every new connection, saves the profile when the game is paused or quit, and offers the
/// server's clock and a few other small services.
/// </summary>
public sealed partial class UserInfoNetClient : Component
{
    private const int MillisecondsPerSecond = 1000;

    /// <summary>The game is quitting: what is put into the profile now is still saved.</summary>
    public event Action? BeforeLastSave;

    /// <summary>Null until start-up has made the client.</summary>
    public static UserInfoNetClient? Instance => Current<UserInfoNetClient>.Value;

    /// <summary>Actions that wait for the end of the next login, and run once. Main thread only.</summary>
    public Queue<Action> LoginFinishToDoQueue { get; } = new();

    /// <summary>The callback gets the server's time in Unix seconds: the clock of every countdown.</summary>
    public void GetTimeStamp(Action<long>? callback) =>
        Requests.Ask(
            "connector.timeHandler.getTimeStamp", [], reply => reply.Number<long>("timeStamp") / MillisecondsPerSecond, callback);

    /// <summary>The callback gets the date and time on the server's calendar.</summary>
    public void GetCurTime(Action<DateTime>? callback) =>
        Requests.Ask(
            "connector.timeHandler.getCurLocalTime",
            [],
            reply => DateTime.Parse(reply.Text("time"), CultureInfo.InvariantCulture),
            callback);

    public void GetIsOpenWebActivity(Action<bool>? callback) =>
        Requests.Ask("logic.logicHandler.getIsOpenWebActivity", [], reply => reply.Bool("isOpenWebActivity"), callback);

    public void SetChannelInfo(string sdkUserId, string channelId, string idfa, string devicetype, string openId) =>
        Requests.Tell("connector.userHandler.setChannelInfo", new()
        {
            ["sdkUserId"] = sdkUserId,
            ["channelId"] = channelId,
            ["idfa"] = idfa,
            ["devicetype"] = devicetype,
            ["openId"] = openId,
            ["srcCode"] = NetWorkConfigData.Instance.programVersionCode,
            ["resCode"] = ResVersionData.Instance.versionData.resVersionCode,
            ["imsi"] = PlatformSetting.imsi,
        });

    /// <param name="callback">Runs on a transport thread, whatever the reply's code.</param>
    public void LoginOut(Action? callback) =>
        Requests.Send("connector.userHandler.loginOut", [], reply =>
        {
            if (!reply.IsSuccess())
                Log.Warning(reply.Reason());
            callback?.Invoke();
        });

    public void Init()
    {
        PlayerData.Instance.Init();
        NetworkClient.Instance.Init();
        NetworkClient.Instance.InitConnection(CheckMinVersion);
        PlayerDataNetClient.Instance.Init();
        MessageNetClient.Instance.Init();
        WantedGameNetClient.Instance.Init();
        RankNetClient.Instance.Init();
        NetworkClient.Instance.Adopt(this);
    }

    protected override void OnCreate() => Current<UserInfoNetClient>.Value = this;

    protected override void OnFirstFrame() => Init();

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveProfile();
    }

    protected override void OnQuit()
    {
        Log.Info("Quitting: saving the profile and logging out");
        Guard.Run(() => BeforeLastSave?.Invoke());
        SaveProfile();
        NetworkClient.Instance.StopReconnecting();
        LoginOut(() => Log.Info("disconnect"));
        NetworkClient.Instance.protocolClient?.Disconnect();
    }

    private static void SaveProfile()
    {
        // Leaving the loading screen before the first login is no error.
        if (!ProfileSections.AreHeld(PlayerData.Instance.playerData))
            return;
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
        PlayerDataNetClient.Instance.SetWebActivityData();
    }
}
