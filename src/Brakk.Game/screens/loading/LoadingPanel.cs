namespace Brakk.Game;

/// <summary>Covers the first start, from the first connection until the start button is pressed.</summary>
public sealed class LoadingPanel : Component
{
    public required SceneObject nickName;
    public required SceneObject networkConnectGO;
    public required SceneObject gameUpdateGo;
    public string networkConnectText = "";
    public bool isStartLoadingProgress;

    public static LoadingPanel? Instance => Current<LoadingPanel>.Value;

    public void ShowNickNameInput() => nickName.Active = true;

    public void StartLoadingProgress()
    {
        isStartLoadingProgress = true;
        nickName.Active = false;
    }

    public void SetNetworkConnect(bool isShow) => networkConnectGO.Active = isShow;

    public void SetAndShowNetwordConnect(string text)
    {
        networkConnectText = text;
        networkConnectGO.Active = true;
    }

    protected override void OnCreate() => Current<LoadingPanel>.Value = this;
}
