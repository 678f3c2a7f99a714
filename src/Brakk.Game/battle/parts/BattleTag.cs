namespace Brakk.Game;

/// <summary>The tags by which things that touch in a fight know each other.</summary>
public static class BattleTag
{
    public const string Hull = "BrakkHull";
    public const string Sea = "Sea";
    public const string Projectile = "CanTouchBullet";
    public const string Mine = "Mine";
    public const string Flame = "FlamerWeapon";

    /// <summary>The hull whose own trigger this is, or null.</summary>
    public static BrakkHull? AsHull(this Collider collider) => collider.Tag == Hull ? collider.Get<BrakkHull>() : null;
}
