namespace Brakk.Game;

/// <summary>Fires heavy shot, with a recoil that throws its own ship back.</summary>
public sealed class ForceCannonWeapon : FireWeaponBase
{
    public int forceValue = 80000000;

    /// <summary>The last recoil.</summary>
    public Vector2 force;

    public override void CreateDamageByTime()
    {
        base.CreateDamageByTime();
        force = new Vector2(-bp.angleXYPercent.X * Facing, bp.angleXYPercent.Y) * forceValue;
        PushShip(force);
    }
}
