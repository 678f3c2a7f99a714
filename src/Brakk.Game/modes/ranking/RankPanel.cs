namespace Brakk.Game;

/// <summary>The ranking screen.</summary>
public sealed class RankPanel : BasePanel
{
    public static RankPanel? Instance => Current<RankPanel>.Value;

    public int curTabIndex { get; private set; }

    public override void Init()
    {
        Current<RankPanel>.Value = this;
        base.Init();
    }

    public void ShowTabByIndex(int index) => curTabIndex = index;
}
