/*
 * Answers questions about the screens and passes show and hide requests on to the panels and scene
 * controls. It holds no state: each member looks up static members anew, so an answer is good only
 * for the moment of the call. A query that goes through a missing instance gives false. IsInBattle
 * also picks which scene's UI control shows or hides the reconnect panel.
 */
namespace Brakk.Game;

/// <summary>The screens of the running scene. Between two scenes, what is asked of a missing one is skipped.</summary>
internal sealed class SceneConnectionScreens : IConnectionScreens
{
    public bool IsFirstStart => MainSceneUIControl.isFirstStartGame;

    public bool IsInBattle => PublicSceneObj.Instance is { curScene: SceneType.GameScene };

    public bool IsBattleResultDue => GameControl.Instance is { isShowResult: true };

    public bool IsLoadingScreenShown => LoadingPanel.Instance is { Owner.Active: true };

    public bool HasLoadingBarStarted => LoadingPanel.Instance is { isStartLoadingProgress: true };

    public bool IsReconnectShown => ReConnectPanel.Instance is { IsShown: true };

    /// <summary>
    /// With no panel the call yields null, and null == true is false, so the result stays a plain
    /// bool.
    /// </summary>
    public bool IsBusyOverlayShown => WaitPanel.Instance?.IsShow() == true;

    public bool IsWaitingForHost => PayBuildPayManage.IsPurchasePending || ADInterface.IsVideoPending;

    public void SetConnectionNotice(bool isShown) => LoadingPanel.Instance?.SetNetworkConnect(isShown);

    public void ShowConnectionNotice(string text) => LoadingPanel.Instance?.SetAndShowNetwordConnect(text);

    public void ShowForcedUpdate() => LoadingPanel.Instance?.gameUpdateGo.SetActive(true);

    public void ShowNickNameInput() => LoadingPanel.Instance?.ShowNickNameInput();

    public void StartLoadingBar() => LoadingPanel.Instance?.StartLoadingProgress();

    public void ShowReconnect()
    {
        if (ReConnectPanel.Instance is null)
            return;

        // Without a PublicSceneObj, IsInBattle is false, so the request goes to the main scene's
        // control.
        if (IsInBattle)
            GameSceneUIControl.Instance?.Show(PanelType.ReConnectPanel);
        else
            MainSceneUIControl.Instance?.Show(PanelType.ReConnectPanel);
    }

    public void HideReconnect()
    {
        if (IsInBattle)
            GameSceneUIControl.Instance?.Hide(PanelType.ReConnectPanel);
        else
            MainSceneUIControl.Instance?.Hide(PanelType.ReConnectPanel);
    }

    public void TakeDownBusyOverlay() => WaitPanel.Instance?.TakeDown();

    public void ShowBattleResult() => GameControl.Instance?.ShowGameEnd();
}
