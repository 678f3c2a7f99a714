namespace Brakk.Game;

/// <summary>The lobby's tab pager: the tab panels hang one below the other in a container that slides.</summary>
public sealed class MainSceneUITouch : Component
{
    /// <summary>The distance from one tab panel to the next.</summary>
    public const float PANEL_HEIGHT = Screen.Height;

    private const float SlideSpeed = 1500;
    private const float ShortestSlide = 0.5f;

    public readonly List<BasePanel> tabUIPanelList = [];
    public readonly List<PanelType> tabTypeList = [];

    public static MainSceneUITouch? Instance => Current<MainSceneUITouch>.Value;

    /// <summary>Its y runs from 0 on the first tab upwards by <see cref="PANEL_HEIGHT"/> a tab.</summary>
    public SceneObject tabContainerTran { get; } = Group("TabUIPanelContainer");

    public int curPanelIndex { get; private set; }

    public static float GetFinishMoveTime(Vector3 start, Vector3 end) =>
        Math.Max(Math.Abs(end.Y - start.Y) / SlideSpeed, ShortestSlide);

    /// <summary>Takes over the tab panels once the lobby has loaded them.</summary>
    public void SetTabUIPanel()
    {
        MainSceneUIControl lobby = Current<MainSceneUIControl>.Required;
        tabUIPanelList.Clear();
        tabTypeList.Clear();
        foreach ((PanelType type, PanelLayerType layer) in UIPanelData.Instance.MainSceneUIList)
        {
            if (layer != PanelLayerType.UITab || !lobby.panelDict.TryGetValue(type, out BasePanel? panel))
                continue;
            tabUIPanelList.Add(panel);
            tabTypeList.Add(type);
        }

        PutTabUIPanelInContainer(lobby.Owner);
        SetLayoutBounds();
    }

    /// <summary>Slides to a tab and shows it, without touching the panel stack. Any other type is ignored.</summary>
    public void ShowTabPanel(PanelType type)
    {
        int index = tabTypeList.IndexOf(type);
        if (index < 0)
            return;

        SetAllPanelActive();
        curPanelIndex = index;
        FinishMoveTransform();
    }

    protected override void OnCreate() => Current<MainSceneUITouch>.Value = this;

    private void PutTabUIPanelInContainer(SceneObject parent)
    {
        parent.Attach(tabContainerTran).At(0, 0);
        for (int i = 0; i < tabUIPanelList.Count; i++)
        {
            SceneObject tab = tabContainerTran.Attach(tabUIPanelList[i].Owner).At(0, -i * PANEL_HEIGHT);

            // What overhangs one tab would show, and take touches, on its neighbour during a slide.
            tab.Clip = Screen.Bounds;
        }
    }

    private void SetLayoutBounds()
    {
        foreach (BasePanel tab in tabUIPanelList)
            tab.SetUILayoutBound();
    }

    private void SetAllPanelActive()
    {
        CancelCalls(nameof(SetUnSeePanelActive));
        foreach (BasePanel tab in tabUIPanelList)
            tab.SetActive(true);
    }

    private void FinishMoveTransform()
    {
        var target = new Vector3(0, curPanelIndex * PANEL_HEIGHT, 0);
        float seconds = GetFinishMoveTime(tabContainerTran.LocalPosition, target);
        Tweens.Kill(tabContainerTran);
        tabContainerTran.MoveTo(target, seconds).Ease(Ease.OutExpo);
        CallLater(SetUnSeePanelActive, seconds);
        tabUIPanelList[curPanelIndex].Show();
    }

    private void SetUnSeePanelActive()
    {
        foreach (BasePanel tab in tabUIPanelList.Where((_, index) => index != curPanelIndex))
        {
            tab.SetActive(false);
            tab.Hide();
        }
    }
}
