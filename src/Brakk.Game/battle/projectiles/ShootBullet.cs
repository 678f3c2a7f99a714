/*
 * Runs a keg from launch to burst: Shoot attaches two effects, starts the tumbling and lights a
 * fuse, whose end calls Expore to launch the pieces and recycle the keg. A hull hit or the sea
 * ends the flight earlier, without a fan. EndFlight clears up in either case.
 */
namespace Brakk.Game;

/// <summary>A tumbling keg that soon bursts into a fan of cannonballs.</summary>
public sealed class ShootBullet : BulletBase
{
    private const float FuseTime = 0.5f;
    private const float FanStep = 15;
    private const float PieceSpeedShare = 0.7f;
    private const float PieceDamageShare = 0.8f;

    public SceneObject rotateObj = null!;
    public int exporeBulletCount = 3;
    private BrakkPSParam? bulletSmokePS;

    public override void Shoot(BulletParam bp)
    {
        base.Shoot(bp);
        bulletTailPS = PartEffects.On(rotateObj, "FX_huojian01", new Vector3(-32, 43, 0));
        bulletSmokePS = PartEffects.On(rotateObj, "FX_mutong01", new Vector3(25, -10, 0));
        // The keg is pooled, so its angle is set back to 0 before a new spin begins.
        rotateObj.Rotated(0).RotateBy(360, 2).Ease(Ease.Linear).Loops(Tween.Forever);
        StartRoutine(ShootCountDown());
    }

    public override void TouchHull(Collider col)
    {
        col.AsHull()?.BeAttack(Hit);
        base.TouchHull(col);
    }

    public override void TouchSea(Collider col) => Recycle();

    public override void EndFlight()
    {
        base.EndFlight();
        PartEffects.Recycle(ref bulletSmokePS);
        // The base class ends the tweens of the owner only, and the spin runs on the picture's
        // object.
        Tweens.Kill(rotateObj);
    }

    public void Expore()
    {
        if (isRecycle)
            return;
        // The speed loses its sign because the fan's angle comes from the real velocity, which
        // already points the way the keg flies. Damage is cut to a whole number: 7 gives 5.
        BulletParam piece = bulletParam with
        {
            name = "cannonball",
            firePos = Owner.Position,
            ap = (int)(bulletParam.ap * PieceDamageShare),
            speed = MathF.Abs(bulletParam.speed) * PieceSpeedShare,
        };
        for (int i = 0; i < exporeBulletCount; i++)
        {
            // With three pieces the offsets are -15, 0 and 15 degrees, so a keg flying at 30 sends
            // them at 15, 30 and 45.
            piece.Aim(Degrees.Of(rb2d.Velocity) + FanStep * (i - 1));
            BulletManager.Instace.ShootBullet(piece);
        }

        SoundName.weapon_shotgun_2.Play();
        Recycle();
    }

    private IEnumerator<Wait> ShootCountDown()
    {
        yield return Wait.Seconds(FuseTime);
        Expore();
    }
}
