namespace Brakk.Game;

/// <summary>All that the online client knows of the screens, and all that it does to them. Main thread only.</summary>
internal interface IConnectionScreens
{
    bool IsFirstStart { get; }

    bool IsInBattle { get; }

    bool IsBattleResultDue { get; }

    bool IsLoadingScreenShown { get; }

    bool HasLoadingBarStarted { get; }

    bool IsReconnectShown { get; }

    bool IsBusyOverlayShown { get; }

    /// <summary>A purchase or a video awaits the host's answer, which takes the busy overlay down by itself.</summary>
    bool IsWaitingForHost { get; }

    void SetConnectionNotice(bool isShown);

    void ShowConnectionNotice(string text);

    void ShowForcedUpdate();

    void ShowNickNameInput();

    void StartLoadingBar();

    void ShowReconnect();

    void HideReconnect();

    void TakeDownBusyOverlay();

    void ShowBattleResult();
}
