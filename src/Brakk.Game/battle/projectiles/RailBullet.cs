namespace Brakk.Game;

/// <summary>A bolt that flies straight, through the sea too, and shocks the ship that it hits.</summary>
public sealed class RailBullet : BulletBase
{
    private const float Lifetime = 3;

    protected override string Trail => "hg_diancipao_paodan01";

    public override void Shoot(BulletParam bp)
    {
        base.Shoot(bp);
        CallLater(Recycle, Lifetime);
    }

    public override void TouchHull(Collider col)
    {
        col.AsHull()?.brakkShip.BeElectric(Hit);
        Recycle();
    }
}
