/*
 * Splits a shot in two: in each cycle CreateDamageByTime starts the charge and schedules Fire,
 * which launches the bolt ChargeTime later. ReadyForCreateDamage has to run first, because it aims
 * bp and creates the effects that both steps replay. StopBrakk cancels a pending Fire along with
 * the cycle and recycles the effects.
 */
namespace Brakk.Game;

/// <summary>Charges for a second, then fires a shocking bolt in the direction that it had at the start of the fight.</summary>
public sealed class RailWeapon : WeaponBase
{
    private const float ChargeTime = 1;
    private const float ShotPush = 5000000;

    public SceneObject firePoint = null!;
    public float bulletSpeed;
    public string bulletPrefabName = "";
    private Particles? firePS;
    private Particles? lightPS;
    private BrakkPSParam? bodyparam;
    private BrakkPSParam? fireparam;
    private BrakkPSParam? lightParam;
    private BulletParam bp;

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
        CancelCalls(nameof(Fire));
        SoundName.weapon_railgun_normal.Stop();
        PartEffects.Recycle(ref bodyparam);
        PartEffects.Recycle(ref fireparam);
        PartEffects.Recycle(ref lightParam);
        firePS = lightPS = null;
    }

    public override void ReadyForCreateDamage()
    {
        base.ReadyForCreateDamage();
        bp = new BulletParam { name = bulletPrefabName, speed = bulletSpeed * Facing, layer = Owner.Layer };
        // Aimed only here, so the kick, push and bolt of each shot share this direction, while the
        // muzzle position is read at the shot.
        bp.Aim(Owner.Angle);
        fireparam = new BrakkPSParam("hg_diancipao_fashe01", Owner, firePoint.LocalPosition);
        lightParam = new BrakkPSParam("hg_diancipao_dian01", Owner, firePoint.LocalPosition);
        bodyparam = PartEffects.On(this, "hg_diancipao_benti01");
        SoundName.weapon_railgun_normal.Play();
    }

    public override void CreateDamageByTime()
    {
        PartEffects.Replay(ref firePS, fireparam!);
        SoundName.weapon_railgun_charge.Play();
        // The cycle's clock runs on during the charge: with startCD 1 and damageCD 2, charges
        // begin at 1 and 3 seconds and bolts leave at 2 and 4.
        CallLater(Fire, ChargeTime);
    }

    /// <summary>Lets the charge go. It is lost if the weapon is frozen or shocked now.</summary>
    public void Fire()
    {
        // The cycle checked this state before the charge began; this second check covers what
        // happened during it.
        if (!IsCanCreateDamageState)
            return;
        SoundName.weapon_railgun_fire.Play();
        PartEffects.Replay(ref lightPS, lightParam!);
        Kick(bp.angleXYPercent);
        PushShip(bp.angleXYPercent * ShotPush);
        bp.firePos = firePoint.Position;
        bp.ap = ap;
        BulletManager.Instace.ShootBullet(bp);
    }
}
