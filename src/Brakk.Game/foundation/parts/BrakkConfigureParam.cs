namespace Brakk.Game;

/// <summary>One ship: a hull and the weapons and items on its mount points.</summary>
public sealed class BrakkConfigureParam
{
    public BrakkObjParam? Hull;
    public List<BrakkObjParam>? Weapon;
    public List<BrakkObjParam>? Item;
}
