namespace Brakk.Game;

/// <summary>Base of every screen. Open and close one through the scene's <see cref="SceneUIControl"/>.</summary>
public abstract class BasePanel : Component
{
    /// <summary>Applies the layout bounds again at every <see cref="Show"/>.</summary>
    public bool isAutoSetUiLayout;

    /// <summary>Set just before <see cref="Init"/>.</summary>
    public PanelType selfPanelType { get; set; } = PanelType.None;

    protected AreaTweenControl? tween { get; private set; }

    protected EdgeLayout? uiLayout { get; private set; }

    /// <summary>Once, after loading, while the object is inactive.</summary>
    public virtual void Init()
    {
        tween = Get<AreaTweenControl>();
        uiLayout = Get<EdgeLayout>();
        SetUILayoutBound();
    }

    public virtual void Show()
    {
        tween?.Show();
        Owner.Active = true;
        if (isAutoSetUiLayout)
            SetUILayoutBound();
    }

    /// <summary>With a tween, the object stays active until that has ended.</summary>
    public virtual void Hide()
    {
        if (tween is null)
            Owner.Active = false;
        else
            tween.Hide();
    }

    public void SetUILayoutBound() => uiLayout?.Bounds = Screen.Bounds;
}
