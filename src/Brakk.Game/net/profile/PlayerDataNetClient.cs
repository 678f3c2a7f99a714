namespace Brakk.Game;

/// <summary>
/// Keeps the profile on the server, which is its only storage. An upload that fails is only logged: the change stays in memory
/// and the next whole save sends it again. Main thread only.
/// </summary>
public sealed partial class PlayerDataNetClient : RequestClient<PlayerDataNetClient>
{
    public const string SaveAllRoute = "logic.playerDataHandler.saveAllPlayerData";

    /// <summary>
    /// An upload of the pool or of a ship has failed since the profile was last stored or loaded whole, so the server may lack a
    /// part that the game's ships hold, and would refuse the ship.
    /// </summary>
    private bool serverMayLackParts;

    private static PlayerDataParam Profile => PlayerData.Instance.playerData;

    /// <summary>Replaces the whole profile by the server's, or leaves all of it alone when that cannot be had.</summary>
    /// <param name="callback">
    /// Runs once for the profile that is taken, or for a failure, and is told whether the profile was replaced.
    /// </param>
    /// <remarks>
    /// The game goes on while the profile is on its way, and what it sends meanwhile, such as the save of a purchase, reaches the
    /// server after the profile was read. Such a profile is out of date, and is asked for again.
    /// </remarks>
    public void LoadPlayerDataFromNet(Action<bool>? callback)
    {
        ProtocolClient? connection = protocolClient;
        long sentBefore = connection?.MessagesSent ?? 0;
        Requests.Ask(
            "logic.playerDataHandler.GetAllPlayerData",
            [],
            ProfileSections.Read,
            loaded =>
            {
                if (connection?.MessagesSent > sentBefore + 1)
                {
                    LoadPlayerDataFromNet(callback);
                    return;
                }

                ReplaceProfile(loaded);
                callback?.Invoke(true);
            },
            onFailure: () =>
            {
                // What the lost connection carried may not have been stored.
                NoteLostParts();
                callback?.Invoke(false);
            });
    }

    /// <summary>Whoever asks for it, a confirmed save settles the payments whose goods it carried.</summary>
    /// <param name="callback">Runs once the server has stored the profile.</param>
    /// <param name="onFailure">Runs in place of the callback when the server refuses the save.</param>
    public void SaveAllPlayerDataToNet(Action? callback = null, Action? onFailure = null)
    {
        if (!ProfileSections.AreHeld(Profile))
        {
            Log.Error("Player data is Null");
            return;
        }

        List<PaymentLedger.Credit> carried = PaymentLedger.Instance.InFlight;
        Requests.Ask(SaveAllRoute, ProfileSections.ToSaveBody(Profile), reply => reply, reply =>
        {
            serverMayLackParts = false;
            HearLightened(reply);
            carried.ForEach(PaymentLedger.Instance.Confirm);
            callback?.Invoke();
        }, () =>
        {
            NoteLostParts();
            onFailure?.Invoke();
        });
    }

    public void IsExistNickName(string nickName, Action<bool>? callback) =>
        Requests.Ask(
            "logic.playerDataHandler.getIsExistNickNack",
            new() { ["nickName"] = nickName },
            reply => reply.Bool("exist"), callback);

    public void CheckSensitiveString(string nickName, Action<bool>? callback) =>
        Requests.Ask(
            "logic.playerDataHandler.checkSensitiveWorld",
            new() { ["nickName"] = nickName },
            reply => reply.Bool("isSensitive"),
            callback);

    /// <summary>The profile takes the name once the server has confirmed it.</summary>
    public void SetUserNickName(string nickName) =>
        Requests.Tell(
            "logic.playerDataHandler.setUserNickName",
            new() { ["nickName"] = nickName },
            () => Profile.PlayerInfo.nickName = nickName);

    /// <summary>The web activity record is not kept on the server, so nothing is fetched and the callback never runs.</summary>
    public void GetWebActivityData(Action? callback)
    {
    }

    /// <summary>The web activity record is not kept on the server, so nothing is sent.</summary>
    public void SetWebActivityData()
    {
    }

    private void NoteLostParts() => serverMayLackParts = true;

    private void ReplaceProfile(PlayerDataParam loaded)
    {
        // The server may still hold the mode of an earlier fight, and the mode chooses the result screen that books this one.
        if (ConnectionNotices.IsInBattle && Profile.PlayerInfo is { } current)
            loaded.PlayerInfo.GameMode = current.GameMode;

        bool keptOwn = KeepOwnFitting(loaded);
        PlayerData.Instance.playerData = loaded;
        PaymentLedger.Instance.SettleDelivered(loaded);
        PlayerData.Instance.RefreshData();
        serverMayLackParts = keptOwn;
        StoreShipsFitted(keptOwn);
    }

    /// <summary>
    /// A ship that the server would refuse is brought within its rules, and stored at once with the pool that takes its parts:
    /// left as it was, it would have the server refuse every later save of the profile.
    /// </summary>
    private void StoreShipsFitted(bool differsFromServer)
    {
        if (PlayerData.Instance.PoolWhatShipsCannotCarry() || differsFromServer)
            SaveAllPlayerDataToNet();
    }
}
