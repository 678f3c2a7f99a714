namespace Brakk.Game;

/// <summary>Opens and closes the lobby scene's panels by type.</summary>
public sealed class MainSceneUIControl : Component
{
    private static readonly PerRun<bool> IsFirstStart = new(() => true);

    public readonly Dictionary<PanelType, BasePanel> panelDict = [];
    public readonly Stack<PanelType> panelStack = [];

    public static MainSceneUIControl? Instance => Current<MainSceneUIControl>.Value;

    /// <summary>True until the lobby's panels have been loaded for the first time.</summary>
    public static bool isFirstStartGame
    {
        get => IsFirstStart.Value;
        set => IsFirstStart.Value = value;
    }

    public void Show(PanelType type)
    {
        panelStack.Push(type);
        panelDict[type].Show();
    }

    public void Hide(PanelType type)
    {
        panelDict[type].Hide();
        panelStack.TryPop(out _);
    }

    protected override void OnCreate() => Current<MainSceneUIControl>.Value = this;
}
