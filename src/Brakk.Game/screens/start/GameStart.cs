namespace Brakk.Game;

/// <summary>Starts the main scene: behind the loading screen the first time, straight into the lobby ever after.</summary>
public sealed class GameStart : Component
{
    public static GameStart? Instance => Current<GameStart>.Value;

    /// <summary>
    /// Called by <see cref="UpdateAssetBundle"/> once the source of the tables is settled. Each step happens once a run.
    /// </summary>
    public void StartLoading()
    {
        LoadPublicObj();
        LoadLoadingPage();
        LoadNetClient();
        PlatformSetting.Instance.Init();
    }

    public void LoadPublicObj()
    {
        if (PublicSceneObj.Instance is not null || Load(nameof(PublicSceneObj)) is not { } root)
            return;

        root.Require<PublicSceneObj>().Init();
        root.KeepAcrossScenes();
    }

    public void LoadLoadingPage()
    {
        if (LoadingPanel.Instance is null)
            ResourcesManager.Instance.LoadUIPanel(nameof(LoadingPanel))
                ?.OnPanelLayer(PanelLayerType.InfomationUI)
                .SetActive(true);
    }

    /// <summary>The client connects and logs in by itself.</summary>
    public void LoadNetClient()
    {
        if (UserInfoNetClient.Instance is null)
            Load(nameof(UserInfoNetClient));
    }

    public void StartMainSceneUI()
    {
        MainSceneUIControl lobby = Current<MainSceneUIControl>.Required;
        AudioManager.Instance.Init();
        lobby.Init();
        lobby.LoadingFinish();
    }

    protected override void OnCreate() => Current<GameStart>.Value = this;

    protected override void OnFirstFrame()
    {
        if (!MainSceneUIControl.isFirstStartGame)
            StartMainSceneUI();
    }

    private static SceneObject? Load(string template) => ResourcesManager.Instance.Load(template, template);
}
