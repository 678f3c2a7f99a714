/*
 * Puts timed states on a ship: each Be method shows an effect, changes the hull or the drive, and
 * starts a routine that waits and then undoes it. Timers are known by the routine's name, so a new
 * one replaces the old one of its kind and leaves the others running. The effect fields double as
 * guards, since an effect is played only while its field is null. Freezing and speeding up both
 * write the drive and the rotation lock, so their order matters.
 */
namespace Brakk.Game;

// The timed states that projectiles and items put on a whole ship. Each has an effect and a named timer.
public sealed partial class BrakkShip
{
    private const float SpeedUpDrive = 1000;
    private const float SpeedUpTopSpeed = 200;

    public bool isPoison;
    public bool isSpeedUp;
    public bool isMagma;
    private BrakkPSParam? frozenPSParam;
    private BrakkPSParam? electricSParam;
    private BrakkPSParam? invinciblePSParam;
    private BrakkPSParam? poisonPSParam;
    private BrakkPSParam? inlovePSParam;
    private BrakkPSParam? magmaPSParam;
    private float speedupTime;
    /// <summary>
    /// The drive and the body's velocity from before the speed-up; they hold good only while
    /// isSpeedUp is set, and a thaw renews the drive.
    /// </summary>
    private Vector2 shipOrigVelocity;
    private Vector2 rbShipOrigVelocity;
    private float origMaxSpeed;

    private static GameAttributeData Tuning => GameAttributeData.Instance;

    private APInfo ApNumber => isEnemy ? Battle.enemyApInfo : Battle.apInfo;

    public void BeFrozen(AttackParam ap)
    {
        frozenPSParam ??= PartEffects.Play(new BrakkPSParam("FX_bingdong", Owner, Vector3.Zero) { rotateWithParent = false });
        // Has to run before the drive is zeroed and the rotation locked below, because it restores
        // the saved drive and releases the lock.
        UnSpeedUpImmediate();
        ShipBeAttack(ap);
        SoundName.weapon_frozen_iceburg.Play();
        own_hull.FrozenAll(ap);
        (shipVelocity, acc, rb2d.IsRotationLocked) = (Vector2.Zero, 0, true);
        RestartTimer(UnFrozenCountDown(), nameof(UnFrozenCountDown));
    }

    public void BeElectric(AttackParam ap)
    {
        electricSParam ??= PartEffects.On(this, "hg_diancipao_shouji01");
        ShipBeAttack(ap);
        own_hull.ElectricAll(ap);
        RestartTimer(UnElectricCountDown(), nameof(UnElectricCountDown));
    }

    public void BeInvincible()
    {
        invinciblePSParam ??= PartEffects.On(this, "FX_qipao01");
        own_hull.InvincibleAll();
        RestartTimer(UnInvincible(), nameof(UnInvincible));
    }

    /// <summary>A second poison only deals its hit; it does not prolong the first.</summary>
    public void BePoison(AttackParam ap)
    {
        ShipBeAttack(ap);
        // The hit may just have sunk the ship, and a dead ship takes no poison. For a ship already
        // poisoned, returning here leaves the first timer untouched.
        if (isDead || isPoison)
            return;
        isPoison = true;
        poisonPSParam ??= PartEffects.On(this, "FX_duqi_shouji01");
        own_hull.PoisonAll();
        ApNumber.RefreshData();
        RestartTimer(UnPoison(), nameof(UnPoison));
    }

    public void BeInLove(float time)
    {
        // Being in love is a speed-up with an effect of its own, which UnSpeedUpImmediate recycles
        // along with the speed.
        inlovePSParam ??= PartEffects.On(this, "FX_qiubite_shouji01");
        SpeedUp(time);
    }

    /// <summary>A second speed-up only restarts the timer.</summary>
    public void SpeedUp(float time)
    {
        speedupTime = time;
        // Saving again during a speed-up would take the raised values for the normal ones, and the
        // ship would stay fast for good.
        if (!isSpeedUp)
        {
            isSpeedUp = rb2d.IsRotationLocked = true;
            (shipOrigVelocity, rbShipOrigVelocity, origMaxSpeed) = (shipVelocity, rb2d.Velocity, maxSpeed);
            // Facing gives the push its sign, so the mirrored ship gets -1000 where the other gets
            // 1000. The limit rises too, say from 200 to 400, since the drive only works below it.
            shipVelocity.X += SpeedUpDrive * Facing;
            maxSpeed += SpeedUpTopSpeed;
        }

        RestartTimer(UnSpeedUp(), nameof(UnSpeedUp));
    }

    /// <summary>Ends a running speed-up; the ship goes on with the velocity that it had before.</summary>
    public void UnSpeedUpImmediate()
    {
        // Without a running speed-up the saved values are stale or unset, and restoring them would
        // spoil the drive.
        if (!isSpeedUp)
            return;
        StopRoutines(nameof(UnSpeedUp));
        isSpeedUp = rb2d.IsRotationLocked = false;
        PartEffects.Recycle(ref inlovePSParam);
        (shipVelocity, rb2d.Velocity, maxSpeed) = (shipOrigVelocity, rbShipOrigVelocity, origMaxSpeed);
    }

    /// <summary>
    /// Unlike poison, a second hit starts the burn over at its full length.
    /// </summary>
    public void BeMagma(AttackParam ap)
    {
        ShipBeAttack(ap);
        if (isDead)
            return;
        isMagma = true;
        // The mirrored ship has a negative Facing and gets the effect turned half round.
        magmaPSParam ??= PartEffects.Play(new BrakkPSParam("FX_yanjiangpao_shouji01", Owner, new Vector3(0, -140, 0))
        {
            angle = new Vector3(0, Facing > 0 ? 0 : 180, 0),
        });
        RestartTimer(UnMagma(), nameof(UnMagma));
    }

    /// <summary>Drops every timer and effect, without undoing what the states did to the hull and the drive.</summary>
    public void ClearAllEffect()
    {
        // Timers go first, so that none of them wakes later and undoes a state that has been
        // cleared here.
        StopRoutines();
        PartEffects.Recycle(ref frozenPSParam);
        PartEffects.Recycle(ref electricSParam);
        PartEffects.Recycle(ref invinciblePSParam);
        PartEffects.Recycle(ref poisonPSParam);
        PartEffects.Recycle(ref inlovePSParam);
        PartEffects.Recycle(ref magmaPSParam);
        isPoison = isSpeedUp = isMagma = false;
    }

    /// <summary>
    /// The routine is handed over unstarted, as an iterator runs nothing until its first step. On
    /// an inactive ship, such as one that this very hit has sunk, it is dropped.
    /// </summary>
    private void RestartTimer(IEnumerator<Wait> timer, string name)
    {
        StopRoutines(name);
        if (Owner.IsActiveInScene)
            StartRoutine(timer, name);
    }

    private IEnumerator<Wait> UnFrozenCountDown()
    {
        // Heat and cold scale the freeze by a factor from the weather table; other weather leaves
        // it as it is.
        yield return Wait.Seconds(Tuning.BeFrozenTime * Weather switch
        {
            WeatherState.Heat => WeatherData.Instance.GetValue2(),
            WeatherState.Cold => WeatherData.Instance.GetValue1(),
            _ => 1,
        });
        rb2d.IsRotationLocked = false;
        PartEffects.Recycle(ref frozenPSParam);
        PartEffects.On(this, "FX_bingdongbaopo", lifetime: 1);
        own_hull.UnFrozenAll();
        // BeFrozen set the drive to zero, so it is worked out anew here, and only after the hull
        // has thawed, because it depends on the hull's energy.
        OnConfigureChange();

        // A speed-up that began on the frozen ship saved no drive, and would strand it when it ends.
        shipOrigVelocity = shipVelocity;
    }

    private IEnumerator<Wait> UnElectricCountDown()
    {
        yield return Wait.Seconds(Tuning.BeElectricTime);
        PartEffects.Recycle(ref electricSParam);
        own_hull.UnElectricAll();
        // Follows the hull's release, so that mass and drive are taken from the hull as it is
        // after the shock.
        OnConfigureChange();
    }

    private IEnumerator<Wait> UnInvincible()
    {
        yield return Wait.Seconds(Tuning.BeInvincibleTime);
        PartEffects.Recycle(ref invinciblePSParam);
        own_hull.UnInvincibleAll();
    }

    private IEnumerator<Wait> UnPoison()
    {
        yield return Wait.Seconds(Tuning.BePoisonTime);
        PartEffects.Recycle(ref poisonPSParam);
        isPoison = false;
        own_hull.UnPoisonAll();
        // Refreshed after the hull has lost its poison, in the same order as in BePoison.
        ApNumber.RefreshData();
    }

    private IEnumerator<Wait> UnSpeedUp()
    {
        yield return Wait.Seconds(speedupTime);
        UnSpeedUpImmediate();
    }

    private IEnumerator<Wait> UnMagma()
    {
        GameAttributeData burn = Tuning;
        // Each round waits first and hurts afterwards, so the hit that lit the fire is not doubled
        // at once. A time of 3 with a step of 1 gives three burns; 2.5 gives three as well, and
        // lasts 3 seconds. The step must be above zero, or the count would never reach the end.
        for (float burnt = 0; burnt < burn.MagmaTime; burnt += burn.MagmaDamageCDTime)
        {
            yield return Wait.Seconds(burn.MagmaDamageCDTime);
            // A burn has no place, so it neither pushes the ship down nor shakes the camera.
            ShipBeAttack(new AttackParam(burn.MagmaDamageEachCD));
        }

        isMagma = false;
        PartEffects.Recycle(ref magmaPSParam);
    }
}
