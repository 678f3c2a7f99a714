/*
 * Keeps one launch record, bp, for the whole fight: ReadyForCreateDamage fills in what stays
 * fixed, and Discharge renews the angle, muzzle position and attack before each shot.
 * CreateDamageByTime then hands the record to BulletManager. A subclass may call Discharge with
 * its own sound and angle and launch something else, or read the direction from bp after the base
 * shot.
 */
namespace Brakk.Game;

/// <summary>A weapon that fires one projectile a cycle from its muzzle, along its angle at that moment.</summary>
public abstract class FireWeaponBase : WeaponBase
{
    private const string DefaultFlash = "FX_fashe01";

    public SceneObject firePoint = null!;
    public float bulletSpeed = 30;
    public string bulletPrefabName = "";
    public string firePSName = DefaultFlash;
    public SoundName fireSound = SoundName.weapon_cannon;
    protected Particles? firePS;
    protected BrakkPSParam? fireparam;
    protected BulletParam bp;

    public override void Init(BrakkObjParam param, bool isconfigure)
    {
        base.Init(param, isconfigure);
        bulletSpeed = WeaponData.Instance.GetBulletSpeed(id);
        bulletPrefabName = WeaponData.Instance.GetBulletPrefabName(id);
    }

    public override float GetUneffectScalePercent() => 0.7f;

    public override void StopBrakk()
    {
        base.StopBrakk();
        PartEffects.Recycle(ref fireparam);
        // Cleared together with the recycled effect, so that no later Replay starts from the old
        // particles.
        firePS = null;
    }

    public override void ReadyForCreateDamage()
    {
        base.ReadyForCreateDamage();
        bp = new BulletParam { name = bulletPrefabName, speed = bulletSpeed * Facing, layer = Owner.Layer };
        if (firePSName.Length == 0)
            firePSName = DefaultFlash;
        fireparam = new BrakkPSParam(firePSName, Owner, firePoint.LocalPosition);
        if (Weather == WeatherState.VolcanoEruption)
            bp.speed *= WeatherData.Instance.GetValue1();
    }

    public override void CreateDamageByTime()
    {
        Discharge(fireSound, Owner.Angle);
        BulletManager.Instace.ShootBullet(bp);
    }

    /// <summary>All of a shot but its projectile: sound, flash and kick, and the launch record brought up to date.</summary>
    protected void Discharge(SoundName sound, float angle)
    {
        sound.Play();
        PartEffects.Replay(ref firePS, fireparam!);
        bp.Aim(angle);
        bp.firePos = firePoint.Position;
        // Read at each shot, so an attack that poison changes during the fight reaches the next
        // projectile.
        bp.ap = ap;
        Kick(bp.angleXYPercent);
    }
}
