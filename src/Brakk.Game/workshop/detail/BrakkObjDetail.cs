namespace Brakk.Game;

/// <summary>The workshop's view of the selected part.</summary>
public sealed class BrakkObjDetail : Component
{
    public BrakkObj? curBrakkObj;

    public static BrakkObjDetail? Instance => Current<BrakkObjDetail>.Value;

    public void SelectHull(BrakkHull? hull) => curBrakkObj = hull;

    public void SelectWeapon(WeaponBase? weapon) => curBrakkObj = weapon;

    public void SelectItem(ItemBase? item) => curBrakkObj = item;

    protected override void OnCreate() => Current<BrakkObjDetail>.Value = this;
}
