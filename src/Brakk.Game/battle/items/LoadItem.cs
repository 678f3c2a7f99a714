namespace Brakk.Game;

/// <summary>Winged cargo that raises its hull's load capacity, and stays for the whole fight.</summary>
public sealed class LoadItem : ItemBase
{
    public int spAdd;
    public Sway? wing;

    public override void Init(BrakkObjParam param, bool isconfigure)
    {
        base.Init(param, isconfigure);
        spAdd = ItemData.Instance.GetSPadd(id);
    }

    public override float GetUneffectScalePercent() => 0.9f;

    public override void RemoveFromHull(BrakkHull hull)
    {
        base.RemoveFromHull(hull);
        hull.spItemAddition -= spAdd;
        hull.sp -= spAdd;
    }

    public override void AddToHull(BrakkHull hull, int index)
    {
        base.AddToHull(hull, index);
        hull.spItemAddition += spAdd;
        hull.sp += spAdd;
    }

    public override bool CanRemoveFromHull(BrakkHull hull) => hull.sp - spAdd >= hull.allCostSp;

    public override void StartApplyEffect() => wing?.Enabled = true;
}
