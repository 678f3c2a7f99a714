namespace Brakk.Game;

/// <summary>Decides what the player sees as the connection goes and comes back. Main thread only.</summary>
internal static class ConnectionNotices
{
    private static readonly PerRun<IConnectionScreens> CurrentScreens = new(() => new SceneConnectionScreens());

    public static IConnectionScreens Screens
    {
        get => CurrentScreens.Value;
        set => CurrentScreens.Value = value;
    }

    public static void OnConnectionLost()
    {
        if (Screens.IsFirstStart || Screens.IsReconnectShown)
        {
            if (Screens is { IsLoadingScreenShown: true, HasLoadingBarStarted: false })
                Screens.SetConnectionNotice(true);
        }
        else if (Screens is { IsInBattle: true, IsBattleResultDue: true }
            or { IsInBattle: false, IsLoadingScreenShown: false, IsBusyOverlayShown: false })
        {
            Screens.ShowReconnect();
        }
    }

    public static void OnConnected(bool isConnector)
    {
        if (Screens.IsFirstStart)
            Screens.SetConnectionNotice(false);
        else if (isConnector && Screens is { IsInBattle: false, IsReconnectShown: true })
            Screens.HideReconnect();
    }

    /// <param name="reason">Null for the notice's own text.</param>
    public static void OnLoginStopped(string? reason)
    {
        if (!Screens.IsLoadingScreenShown)
            return;

        if (reason is null)
            Screens.SetConnectionNotice(true);
        else
            Screens.ShowConnectionNotice(reason);
    }

    public static void OnLoginFinished()
    {
        // The overlay of a request that was lost with the last connection would otherwise stay for good.
        if (Screens is { IsBusyOverlayShown: true, IsWaitingForHost: false })
            Screens.TakeDownBusyOverlay();

        if (Screens.IsLoadingScreenShown && string.IsNullOrEmpty(PlayerData.Instance.NickName))
            Screens.ShowNickNameInput();
        else if (Screens.IsFirstStart)
            Screens.StartLoadingBar();
    }

    /// <summary>A battle's result books its rewards, so it waits behind the reconnect screen for a finished login.</summary>
    public static void ShowHeldBattleResult()
    {
        if (Screens is not { IsInBattle: true, IsReconnectShown: true })
            return;

        Screens.HideReconnect();
        Screens.ShowBattleResult();
    }
}
