/*
 * Starts the burn through the ship, not the hull, and before the base class shows the burst and
 * recycles it.
 */
namespace Brakk.Game;

/// <summary>Sets the ship that it hits alight.</summary>
public sealed class MagmaBullet : BulletBase
{
    protected override string Trail => "FX_yanjiangpao_paodan01";

    public override void TouchHull(Collider col)
    {
        col.AsHull()?.brakkShip.BeMagma(Hit);
        base.TouchHull(col);
    }

    public override void TouchSea(Collider col) => Splash();
}
