using Brakk.Game;

namespace Brakk.Tests;

/// <summary>Screens whose state a test sets, beginning at the first start, and which note what is done to them.</summary>
internal sealed class RecordedScreens : IConnectionScreens
{
    public List<string> Calls { get; } = [];

    public bool IsFirstStart { get; set; } = true;

    public bool IsInBattle { get; set; }

    public bool IsBattleResultDue { get; set; }

    public bool IsLoadingScreenShown { get; set; } = true;

    public bool HasLoadingBarStarted { get; set; }

    public bool IsReconnectShown { get; set; }

    public bool IsBusyOverlayShown { get; set; }

    public bool IsWaitingForHost { get; set; }

    /// <summary>The connection notice's text: empty for its own text, null while it is hidden.</summary>
    public string? Notice { get; private set; }

    public void EnterLobby()
    {
        IsFirstStart = IsLoadingScreenShown = false;
        Calls.Clear();
    }

    public void SetConnectionNotice(bool isShown) => Notice = isShown ? "" : null;

    public void ShowConnectionNotice(string text) => Notice = text;

    public void ShowForcedUpdate() => Calls.Add("update");

    public void ShowNickNameInput() => Calls.Add("nickname");

    public void StartLoadingBar() => Calls.Add("bar");

    public void ShowReconnect()
    {
        IsReconnectShown = true;
        Calls.Add("reconnect");
    }

    public void HideReconnect()
    {
        IsReconnectShown = false;
        Calls.Add("reconnected");
    }

    public void TakeDownBusyOverlay() => IsBusyOverlayShown = false;

    public void ShowBattleResult() => Calls.Add("result");
}
