namespace Brakk.Game;

/// <summary>The root object that lives for the whole run: it starts the shared services and is the one scene switch.</summary>
public sealed class PublicSceneObj : Component
{
    private const float LateServicesDelay = 1;

    public required ShipCreator shipCreator;
    public required WaitPanel waitPanel;
    public required EventControl eventControl;
    public required PanelAutoShowManager panelAutoShow;

    /// <summary>The scene last asked for.</summary>
    public SceneType curScene = SceneType.StartScene;

    public static PublicSceneObj? Instance => Current<PublicSceneObj>.Value;

    public void Init()
    {
        Current<PublicSceneObj>.Value = this;
        Device.KeepsScreenAwake.Value = true;
        curScene = SceneType.MainScene;
        PlayerData.Instance.Init();
        PropertyTool.Instance.Init();
        panelAutoShow.Init();
        shipCreator.Init();
        waitPanel.Init();
        eventControl.Init();
        CallLater(DelayInit, LateServicesDelay);
    }

    public void DelayInit()
    {
        ADInterface.Instance.Init();
        SocialManage.Instance.Init();
        CollectInfoEvent.Init();
        CommunitySdk.Instance.Init();
        ActivityData.Instance.GetAndCheckCurrentWeather();
    }

    /// <summary>Replaces the scene at the start of the next frame. The last request wins.</summary>
    public void LoadScene(SceneType scene)
    {
        ActivityData.Instance.GetAndCheckCurrentWeather();
        AudioManager.Instance.StopAll();
        PlayerData.Instance.ClearAllDelegate();
        curScene = scene;
        Scenes.Load(scene.ToString());
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveLocalState();
    }

    protected override void OnQuit() => SaveLocalState();

    private static void SaveLocalState()
    {
        PlayerData.Instance.SaveData();
        SettingData.Instance.SaveData();
        ActivityData.Instance.SaveData();
    }
}
