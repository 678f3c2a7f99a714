namespace Brakk.Game;

/// <summary>
/// Decides what the player sees as the connection goes and comes back. Main thread only. Between two scenes, what is asked
/// of a missing screen is skipped.
/// </summary>
internal static class ConnectionNotices
{
    public static bool IsInBattle => PublicSceneObj.Instance is { curScene: SceneType.GameScene };

    private static LoadingPanel? ShownLoadingScreen => LoadingPanel.Instance is { Owner.Active: true } shown ? shown : null;

    private static bool IsReconnectShown => ReConnectPanel.Instance is { IsShown: true };

    private static bool IsBusyOverlayShown => WaitPanel.Instance?.IsShow() == true;

    /// <summary>The host's answer to a purchase or a video takes the busy overlay down by itself.</summary>
    private static bool IsWaitingForHost => PayBuildPayManage.IsPurchasePending || ADInterface.IsVideoPending;

    private static bool CanBeInterrupted =>
        IsInBattle ? GameControl.Instance is { isShowResult: true } : ShownLoadingScreen is null && !IsBusyOverlayShown;

    private static SceneUIControl? Panels => IsInBattle ? GameSceneUIControl.Instance : MainSceneUIControl.Instance;

    public static void OnConnectionLost()
    {
        bool isElsewhere = NetworkClient.Instance.IsPlayingElsewhere;

        // Nothing would take it down: no login is coming.
        if (isElsewhere && IsBusyOverlayShown && !IsWaitingForHost)
            WaitPanel.Instance?.TakeDown();
        ShownLoadingScreen?.SetPlayingElsewhere(isElsewhere);
        ReConnectPanel.Instance?.Refresh();

        if (MainSceneUIControl.isFirstStartGame || IsReconnectShown)
        {
            if (!isElsewhere && ShownLoadingScreen is { isStartLoadingProgress: false } loading)
                loading.SetNetworkConnect(true);
        }
        else if (CanBeInterrupted && ReConnectPanel.Instance is not null)
        {
            Panels?.Show(PanelType.ReConnectPanel);
        }
    }

    public static void OnConnected(bool isConnector)
    {
        if (MainSceneUIControl.isFirstStartGame)
            LoadingPanel.Instance?.SetNetworkConnect(false);
        else if (isConnector && !IsInBattle && IsReconnectShown)
            Panels?.Hide(PanelType.ReConnectPanel);
    }

    public static void OnBuildOutdated() => LoadingPanel.Instance?.gameUpdateGo.SetActive(true);

    /// <param name="reason">Null for the notice's own text.</param>
    public static void OnLoginStopped(string? reason)
    {
        if (reason is null)
            ShownLoadingScreen?.SetNetworkConnect(true);
        else
            ShownLoadingScreen?.SetAndShowNetwordConnect(reason);
    }

    public static void OnLoginFinished()
    {
        // The overlay of a request that was lost with the last connection would otherwise stay for good.
        if (IsBusyOverlayShown && !IsWaitingForHost)
            WaitPanel.Instance?.TakeDown();

        if (ShownLoadingScreen is { } loading && string.IsNullOrEmpty(PlayerData.Instance.NickName))
            loading.ShowNickNameInput();
        else if (MainSceneUIControl.isFirstStartGame)
            LoadingPanel.Instance?.StartLoadingProgress();
    }

    /// <summary>A battle's result books its rewards, so it waits behind the reconnect screen for a finished login.</summary>
    public static void ShowHeldBattleResult()
    {
        if (!IsInBattle || !IsReconnectShown)
            return;

        Panels?.Hide(PanelType.ReConnectPanel);
        GameControl.Instance?.ShowGameEnd();
    }
}
