namespace Brakk.Game;

/// <summary>The workshop's rows of parts that are not mounted.</summary>
public sealed class BrakkPoolArea : Component
{
    private readonly List<BrakkObj> parts = [];

    public static BrakkPoolArea? Instance => Current<BrakkPoolArea>.Value;

    public void AddToPool(BrakkObj part, bool canseeRefresh)
    {
        part.isConfigure = false;
        parts.Add(Owner.Attach(part));
    }

    public void SaveData(BrakkType type, bool isSaveToNet) =>
        PlayerData.Instance.SetBrakkPoolObjByType(type, parts.Where(part => part.brakkType == type).Select(part => part.GetSaveData()));

    public void ScrollRelease() => Tweens.Kill("AutoScrollTo");

    protected override void OnCreate() => Current<BrakkPoolArea>.Value = this;
}
