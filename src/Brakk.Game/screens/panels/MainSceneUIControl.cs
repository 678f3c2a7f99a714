namespace Brakk.Game;

/// <summary>The lobby's panel manager.</summary>
public sealed class MainSceneUIControl : SceneUIControl
{
    private const float LoadInterval = 0.02f;
    private const float MusicVolume = 0.3f;

    private static readonly PerRun<bool> IsFirstStart = new(() => true);

    /// <summary>Work that runs at lobby entry and after every <see cref="SceneUIControl.Hide"/>.</summary>
    public readonly Queue<Action> LoadingFinishToDoQueue = [];

    public static MainSceneUIControl? Instance => Current<MainSceneUIControl>.Value;

    /// <summary>True until the lobby's panels have been loaded for the first time.</summary>
    public static bool isFirstStartGame
    {
        get => IsFirstStart.Value;
        set => IsFirstStart.Value = value;
    }

    /// <summary>True until this scene's panels have been loaded.</summary>
    public bool isInitMainScene { get; private set; } = true;

    public int loadingPanelIndex { get; private set; }

    public int loadingPanelCount { get; private set; }

    private static List<UIPanelStruct> Entries => UIPanelData.Instance.MainSceneUIList;

    /// <summary>The loading of the first start, spread over frames behind the loading bar.</summary>
    public IEnumerator<Wait> IEInit()
    {
        if (!isInitMainScene)
            yield break;

        PlayerData.Instance.GetServerTimeToRefreshState();
        yield return Wait.For(StartRoutine(IELoadUIPanel()));
        EndInit();
    }

    public IEnumerator<Wait> IELoadUIPanel()
    {
        ForgetPanels();
        (loadingPanelIndex, loadingPanelCount) = (0, Entries.Count);
        double due = Time.Now;
        foreach (UIPanelStruct entry in Entries)
        {
            // Counted from the start, so that the waits are not each rounded up to whole frames.
            due += LoadInterval;
            yield return Wait.Seconds((float)(due - Time.Now));
            Guard.Run(LoadAndInit, entry);
            loadingPanelIndex++;
        }
    }

    /// <summary>The loading of every later entry, all in one frame.</summary>
    public void Init()
    {
        if (!isInitMainScene)
            return;

        PlayerData.Instance.GetServerTimeToRefreshState();
        LoadUIPanel();
        EndInit();
    }

    public void LoadUIPanel()
    {
        ForgetPanels();
        foreach (UIPanelStruct entry in Entries)
            Guard.Run(LoadAndInit, entry);
    }

    /// <summary>Enters the lobby.</summary>
    public void LoadingFinish()
    {
        Show(PanelType.FramePanel);
        Show(PanelType.MainPanel);
        AudioManager.Instance.PlayMusic(MusicName.Music_Main, MusicVolume);
        HandleToDoList();
        MissionCheckControl.Instance.Init();
        PanelAutoShowManager.Instance?.CheckMainSceneAllAutoShow();
        GuideEvent.Instance.MainPanelGuideCheck();
        CollectInfoEvent.SendAdvertisement(AdType.MainStart);
        WebActivityPanel.Instance.Init();
    }

    /// <summary>Runs the queued work, also what is queued meanwhile. An action that throws is logged and skipped.</summary>
    public void HandleToDoList()
    {
        while (LoadingFinishToDoQueue.TryDequeue(out Action? action))
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Error($"{error.Message} {error.StackTrace}");
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Current<MainSceneUIControl>.Value = this;
    }

    protected override void OnFrame() => PollBackKey();

    protected override void Present(BasePanel panel)
    {
        if (MainSceneUITouch.Instance is { } pager && pager.tabUIPanelList.Contains(panel))
            pager.ShowTabPanel(panel.selfPanelType);
        else
            panel.Show();
    }

    protected override void OnPanelHidden() => HandleToDoList();

    private static void PollBackKey()
    {
        if (!Keyboard.WasPressed(Key.Escape))
            return;

        // The key works on the loading screen too, where there may be no profile yet.
        if (!isFirstStartGame)
            PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
        PlatformSetting.Instance.ExitGame();
    }

    private void LoadAndInit(UIPanelStruct entry) => LoadPanel(entry)?.Init();

    private void EndInit()
    {
        MainSceneUITouch.Instance?.SetTabUIPanel();
        isInitMainScene = false;
        isFirstStartGame = false;
    }
}
