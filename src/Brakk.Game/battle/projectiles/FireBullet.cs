/*
 * Deals its damage before the base class recycles the shell, since the hit is built from the
 * shell's damage and position.
 */
namespace Brakk.Game;

/// <summary>A plain shell or a bomb.</summary>
public sealed class FireBullet : BulletBase
{
    protected override string Trail => "FX_paodan01";

    public override void TouchHull(Collider col)
    {
        SoundName.weapon_cannon.Play();
        col.AsHull()?.BeAttack(Hit);
        base.TouchHull(col);
        SoundName.explode_2.Play();
    }

    public override void TouchSea(Collider col) => Splash();
}
