namespace Brakk.Game;

// Works the ledger off: what is credited gets saved, and what is owed goes to the lobby.
public sealed partial class PayBuildPayManage
{
    private const float CheckInterval = 1, SaveInterval = 5;

    private static bool IsHomeAtRest =>
        LoadingPanel.Instance is not { Owner.Active: true }
        && PublicSceneObj.Instance is { curScene: SceneType.MainScene }
        && MainSceneUIControl.Instance is { curShowPanelType: PanelType.MainPanel } lobby
        && lobby.panelDict.GetValueOrDefault(PanelType.GuidePanel) is not { Owner.Active: true }
        && WaitPanel.Instance?.IsShow() != true;

    /// <summary>Saves the profile, to which a product has just been credited, until the server has confirmed that.</summary>
    public void SaveCredited(string productName, Action? onStored)
    {
        Ledger.NoteCredited(productName, onStored);
        CancelCalls(nameof(SaveInFlight));
        CallRepeating(SaveInFlight, SaveInterval, SaveInterval);
        SaveInFlight();
    }

    /// <summary>Watches the ledger until it is empty.</summary>
    public void StartRecovery()
    {
        if (IsCallPending(nameof(CheckUnfinishOrderInMainPanel)))
            return;
        Log.Info("CheckUnfinishOrderInMainPanel");
        CallRepeating(CheckUnfinishOrderInMainPanel, 0, CheckInterval);
    }

    /// <summary>Has the lobby deliver one owed product, if the player is looking at the home panel.</summary>
    public void CheckUnfinishOrderInMainPanel()
    {
        if (Ledger.IsEmpty)
        {
            Log.Info("cancle CheckUnfinishOrderInMainPanel");
            CancelCalls(nameof(CheckUnfinishOrderInMainPanel));
        }
        else if (IsHomeAtRest && PanelAutoShowManager.Instance is { } lobby
            && (lobby.CheckUnfinishPayOrder() || lobby.CheckCallbackPayOrder()))
        {
            Log.Info("CheckUnfinishPayOrder");
        }
    }

    private void SaveInFlight()
    {
        // A save sent during a login would store goods that the profile on its way down lacks, and that are then owed again.
        if (Ledger.InFlight.Count == 0)
            CancelCalls(nameof(SaveInFlight));
        else if (NetworkClient.Instance.isConnect)
            PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
    }
}
