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

    public void SetDataById(int id) => PlayerData.Instance.GuideData.guideId = id;
}
