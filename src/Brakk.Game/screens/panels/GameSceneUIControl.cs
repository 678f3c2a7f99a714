namespace Brakk.Game;

/// <summary>Opens and closes the battle scene's panels by type.</summary>
public sealed class GameSceneUIControl : Component
{
    public readonly Dictionary<PanelType, BasePanel> panelDict = [];
    public readonly Stack<PanelType> panelStack = [];

    public static GameSceneUIControl? Instance => Current<GameSceneUIControl>.Value;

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

    protected override void OnCreate() => Current<GameSceneUIControl>.Value = this;
}
