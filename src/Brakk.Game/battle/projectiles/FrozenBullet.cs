namespace Brakk.Game;

/// <summary>Freezes the ship that it hits, and melts in a flame.</summary>
public sealed class FrozenBullet : BulletBase
{
    protected override string Trail => "FX_bing01";

    public override void TouchHull(Collider col)
    {
        col.AsHull()?.brakkShip.BeFrozen(Hit);
        base.TouchHull(col);
    }

    public override void TouchSea(Collider col) => Splash();

    public override void TouchOther(Collider col)
    {
        if (col.Tag == BattleTag.Flame)
            SelfExplode();
    }
}
