using System.Text.Json.Nodes;

namespace Brakk.Game;

// The login chain. A chain that stops is started again only by the next connection.
public sealed partial class UserInfoNetClient
{
    private const int AlreadyRegistered = 201;

    private static string Uid => NetworkClient.Instance.uid;

    private static ProtocolClient? Connection => NetworkClient.Instance.protocolClient;

    /// <summary>
    /// The chain's first step. Only a clear answer that this build is too old stops it, and then the connection is closed for
    /// good: the server closes one that does not log in, and a build that it no longer serves has nothing to ask it.
    /// </summary>
    public void CheckMinVersion() =>
        Requests.SendBeforeLogin(Connection, "connector.userHandler.getMinVersionInfo", [], reply =>
        {
            if (IsOutdatedBy(reply))
            {
                Loom.QueueOnMainThread(() =>
                {
                    NetworkClient.Instance.Dispose();
                    ConnectionNotices.OnBuildOutdated();
                });
            }
            else
            {
                Enter();
            }
        });

    private static bool IsOutdatedBy(JsonObject reply)
    {
        if (!reply.IsSuccess())
            Log.Error("no handler");
        return reply.IsSuccess()
            && Requests.TryRead(reply, read => read.Number<int>("minVersionCode"), out var minimum)
            && NetWorkConfigData.Instance.programVersionCode < minimum;
    }

    private static void StoreRegistration(JsonObject reply)
    {
        KeyValueToolData.Instance.SetInt("Net_hasRegister", 1);
        if (reply["shortId"] is { } shortId)
            KeyValueToolData.Instance.SetString("player_shortId", shortId.ToString());
    }

    private void Enter() =>
        Requests.SendBeforeLogin(Connection, "connector.userHandler.getIsExistUser", new() { ["uid"] = Uid }, reply =>
        {
            if (!Requests.TryRead(reply, read => read.Bool("isExist"), out var isExist))
                return;

            if (isExist)
                Login();
            else
                Register();
        });

    private void Register() =>
        Requests.SendBeforeLogin(
            Connection,
            "connector.userHandler.registerUser",
            new() { ["uid"] = Uid, ["password"] = Uid, ["zoneId"] = PlatformSetting.zoneId },
            reply =>
            {
                Log.Info(reply.Code() switch
                {
                    Reply.Success => "Register success ",
                    AlreadyRegistered => "had register ",
                    _ => reply.Reason(),
                });
                Loom.QueueOnMainThread(() =>
                {
                    StoreRegistration(reply);
                    Login();
                });
            });

    // What waited for the login goes out with its reply, ahead of the profile's request.
    private void Login()
    {
        if (Connection is not { } connection)
            return;
        var credentials = new JsonObject { ["uid"] = Uid, ["password"] = Uid };
        Requests.SendBeforeLogin(connection, "connector.userHandler.loginUser", credentials, reply =>
        {
            if (reply.IsSuccess())
                NetworkClient.Instance.NoteLoginAccepted(connection);
            Loom.QueueOnMainThread(() => OnLoginReply(reply));
        });
    }

    private void OnLoginReply(JsonObject reply)
    {
        if (!reply.IsSuccess())
        {
            Log.Error(reply.Reason());
            ConnectionNotices.OnLoginStopped(reply.Reason());
            return;
        }

        PlayerData.Instance.userIdInServer = reply.Text("_id");
        if (reply["zoneId"] is { } zoneId)
            PlayerData.Instance.zoneId = zoneId.ToString();
        else
            Log.Warning("please update server code");
        PlayerDataNetClient.Instance.LoadPlayerDataFromNet(OnProfileLoaded);
    }

    // After a failed reload the game goes on with the profile it holds; after a failed first load it has none to go on with.
    private void OnProfileLoaded(bool wasReplaced)
    {
        if (ProfileSections.AreHeld(PlayerData.Instance.playerData))
            OnLoginFinish(wasReplaced);
        else
            ConnectionNotices.OnLoginStopped(reason: null);
    }

    private void OnLoginFinish(bool wasProfileReplaced)
    {
        NetworkClient.Instance.NoteLoginFinished();
        Guard.Run(ConnectionNotices.OnLoginFinished);
        if (wasProfileReplaced)
            ProfileReload.Announce();
        if (NetworkClient.Instance.isConnect)
            Guard.Run(ConnectionNotices.ShowHeldBattleResult);
        while (LoginFinishToDoQueue.TryDequeue(out var action))
            Guard.Run(action);

        AndroidSDKManage.Instance?.SetLoginEvent();
        GetIsOpenWebActivity(isOpen => BuildSetting.Instance.IsShowWebActivity = isOpen);
    }
}
