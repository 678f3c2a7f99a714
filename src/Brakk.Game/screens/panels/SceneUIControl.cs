namespace Brakk.Game;

/// <summary>
/// Holds the panels of one scene and opens and closes them by type. The panel on top of its stack decides the dimmer and
/// the input layer.
/// </summary>
public abstract class SceneUIControl : Component
{
    public readonly Dictionary<PanelType, BasePanel> panelDict = [];
    public readonly Dictionary<PanelType, UIPanelStruct> uiPanelStruct = [];

    /// <summary>The panels shown, latest on top. The tutorial overlay is never among them.</summary>
    public readonly Stack<PanelType> panelStack = [];

    /// <summary>The manager of the running scene, whichever that is.</summary>
    public static SceneUIControl? OfScene => Current<SceneUIControl>.Value;

    public PanelType curShowPanelType { get; private set; } = PanelType.None;

    /// <summary>The layer of the panel on top.</summary>
    public PanelLayerType TopLayerType => GetPanelLayerType(Top);

    /// <summary>The panel on top, leaving out the reconnect screen, which comes and goes of itself.</summary>
    public PanelType TopBeneathReconnect =>
        panelStack.FirstOrDefault(type => type != PanelType.ReConnectPanel, PanelType.None);

    private PanelType Top => panelStack.TryPeek(out PanelType top) ? top : PanelType.None;

    private bool IsGuideShown => panelDict.GetValueOrDefault(PanelType.GuidePanel) is { Owner.Active: true };

    /// <summary>Opens a panel. One that is shown twice needs two <see cref="Hide"/> calls.</summary>
    public void Show(PanelType type)
    {
        if (type == PanelType.GuidePanel)
        {
            ShowGuidePanel();
        }
        else if (Find(type) is { } panel)
        {
            // The stack comes first, so that a panel which opens another as it is shown ends up beneath that one.
            ChangeStack(type, () => panelStack.Push(type));
            Present(panel);
        }
    }

    /// <summary>Closes the named panel and takes the top entry off the stack, whatever type that is.</summary>
    public void Hide(PanelType type)
    {
        if (type == PanelType.GuidePanel)
        {
            HideGuidePanel();
        }
        else if (Find(type) is { } panel)
        {
            panel.Hide();
            ChangeStack(type, () => panelStack.TryPop(out _));
            OnPanelHidden();
        }
    }

    public void ShowGuidePanel()
    {
        if (Find(PanelType.GuidePanel) is not { } guide)
            return;

        guide.Show();
        PanelLayerType layer = GetPanelLayerType(PanelType.GuidePanel);
        BlackBG.Instance?.ShowDialogBG(layer);
        EventControl.Instance?.ChangeEventLayer(layer);
    }

    public void HideGuidePanel()
    {
        Find(PanelType.GuidePanel)?.Hide();
        FollowTop(takesInput: true);
    }

    /// <summary>A type that the scene does not hold counts as <see cref="PanelLayerType.UI"/>.</summary>
    public PanelLayerType GetPanelLayerType(PanelType type) => uiPanelStruct.GetValueOrDefault(type).layerType;

    protected override void OnCreate() => Current<SceneUIControl>.Value = this;

    /// <summary>Brings a panel that has just been pushed onto the screen.</summary>
    protected virtual void Present(BasePanel panel) => panel.Show();

    protected virtual void OnPanelHidden()
    {
    }

    protected void ForgetPanels()
    {
        panelDict.Clear();
        uiPanelStruct.Clear();
    }

    /// <returns>The inactive panel, not yet initialised; null, with an error logged, when it has no template.</returns>
    protected BasePanel? LoadPanel(UIPanelStruct entry)
    {
        if (ResourcesManager.Instance.LoadUIPanel(entry.panelType.ToString()) is not { } root)
        {
            Log.Error($"{entry.panelType} has no template");
            return null;
        }

        Owner.Attach(root.Hidden()).At(0, 0).OnPanelLayer(entry.layerType);
        BasePanel panel = root.Require<BasePanel>();
        panel.selfPanelType = entry.panelType;
        panelDict[entry.panelType] = panel;
        uiPanelStruct[entry.panelType] = entry;
        return panel;
    }

    private BasePanel? Find(PanelType type)
    {
        if (!panelDict.TryGetValue(type, out BasePanel? panel))
            Log.Error($"This scene has no {type}");
        return panel;
    }

    // The reconnect screen comes and goes at any moment, so what timers open or close meanwhile happens beneath it.
    // Otherwise its own hide would pop the wrong entry and leave the input on a layer with nothing in it.
    private void ChangeStack(PanelType cause, Action change)
    {
        bool isBeneathReconnect = Top == PanelType.ReConnectPanel && cause != PanelType.ReConnectPanel;
        if (isBeneathReconnect)
            panelStack.Pop();
        change();
        if (isBeneathReconnect)
            panelStack.Push(PanelType.ReConnectPanel);
        FollowTop(takesInput: !IsGuideShown);
    }

    private void FollowTop(bool takesInput)
    {
        curShowPanelType = Top;
        BlackBG.Instance?.ShowDialogBG(TopLayerType);
        if (takesInput)
            EventControl.Instance?.ChangeEventLayer(TopLayerType);
    }
}
