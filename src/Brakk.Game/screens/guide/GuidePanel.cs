namespace Brakk.Game;

/// <summary>The tutorial overlay.</summary>
public sealed class GuidePanel : BasePanel
{
    /// <summary>True only for the nickname screen's own copy.</summary>
    public bool isInLoading;

    public static GuidePanel? Instance => Current<GuidePanel>.Value;

    public override void Init()
    {
        Current<GuidePanel>.Value = this;
        base.Init();
    }

    /// <summary>Leaves the step that is shown.</summary>
    public void ClickNext() => SceneUIControl.OfScene?.Hide(PanelType.GuidePanel);

    public void ShowGuideBuyId(int id)
    {
        SetDataById(id);
        SceneUIControl.OfScene?.Show(PanelType.GuidePanel);
    }

    public void SetDataById(int id) => PlayerData.Instance.GuideData.guideId = id;
}
