namespace Brakk.Game;

/// <summary>The battle scene's panel manager. At its first frame it loads the panels and starts the battle.</summary>
public sealed class GameSceneUIControl : SceneUIControl
{
    public static GameSceneUIControl? Instance => Current<GameSceneUIControl>.Value;

    public void LoadUIPanel()
    {
        ForgetPanels();
        List<BasePanel> panels = [.. UIPanelData.Instance.GameSceneUIList.Select(LoadPanel).OfType<BasePanel>()];

        panelStack.Push(PanelType.GameMainUIPanel);
        foreach (BasePanel panel in panels)
            Guard.Run(panel.Init);
        Show(PanelType.GameMainUIPanel);
        LoadUIPanelFinish();
    }

    protected override void OnFirstFrame()
    {
        Current<GameSceneUIControl>.Value = this;
        LoadUIPanel();
    }

    private static void LoadUIPanelFinish() => GameControl.Instance?.Init();
}
