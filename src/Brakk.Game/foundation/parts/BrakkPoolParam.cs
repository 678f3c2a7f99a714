namespace Brakk.Game;

/// <summary>The owned parts that are on no ship.</summary>
public sealed class BrakkPoolParam
{
    public List<BrakkObjParam>? Hull;
    public List<BrakkObjParam>? Weapon;
    public List<BrakkObjParam>? Item;
}
