/*
 * Hands its hit to the whole ship before the base class recycles it; the sea only makes it splash.
 */
namespace Brakk.Game;

/// <summary>Poisons the ship that it hits.</summary>
public sealed class PoisonBullet : BulletBase
{
    protected override string Trail => "FX_duqi_paodan01";

    public override void TouchHull(Collider col)
    {
        col.AsHull()?.brakkShip.BePoison(Hit);
        base.TouchHull(col);
    }

    public override void TouchSea(Collider col) => Splash();
}
