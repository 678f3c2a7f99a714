/*
 * Deals its damage through contacts, not through the timed cycle: CreateDamageByTime is not
 * overridden, and damageCD serves as the period of a looping rotation tween. ReadyForCreateDamage
 * starts the spin, OnContactEnter passes a touched hull to Strike, and the first strike of a fight
 * slows the spin through LagRotate. StopBrakk kills the tween and hands over to SlowToStop, which
 * lets the anchor coast and then recycles the particles.
 */
namespace Brakk.Game;

/// <summary>
/// Spins once every <see cref="WeaponBase.damageCD"/>, strikes the hull that it swings into, and sets off mines.
/// </summary>
public sealed class AnchorWeapon : WeaponBase, IContactListener
{
    private const float CoastTime = 2;

    public SceneObject rotateObj = null!;
    public SceneObject attackPos = null!;

    /// <summary>The fight's first hit has slowed the spin.</summary>
    public bool lagOnce;

    public string maoPSName = "FX_mao01";
    private BrakkPSParam? maoPSParam;

    public override void Init(BrakkObjParam param, bool isconfigure)
    {
        base.Init(param, isconfigure);
        rotateObj ??= Owner;
    }

    public override float GetUneffectScalePercent() => 0.5f;

    public override void StopBrakk()
    {
        base.StopBrakk();
        massCollider2d?.Enabled = false;
        Tweens.Kill(rotateObj);
        StopRoutines(nameof(SlowToStop));
        if (Owner.IsActiveInScene)
            StartRoutine(SlowToStop(), nameof(SlowToStop));
        SoundName.weapon_axe.Stop();
    }

    public override void ReadyForCreateDamage()
    {
        base.ReadyForCreateDamage();
        // Comes after the base call has applied the cooldown reduction and before Spin reads
        // damageCD, so the weather changes the turn time too.
        if (Weather == WeatherState.KelpWinding)
            damageCD *= WeatherData.Instance.GetValue1();
        lagOnce = false;
        maoPSParam = PartEffects.On(this, maoPSName, new Vector3(120, 0, -0.1f));
        SoundName.weapon_axe.Play();
        Spin(damageCD);

        // In a fight only the outer half, the flukes, strikes.
        selfCollider2d?.Size *= new Vector2(0.5f, 1);
        // A box 100 wide at offset 50 spans 0 to 100; with half the size and an offset of 75 it
        // spans 50 to 100.
        selfCollider2d?.Offset *= new Vector2(1.5f, 1);
    }

    protected override void Pause()
    {
        if (!Tweens.IsRunning(rotateObj))
            return;
        Tweens.Pause(rotateObj);
        maoPSParam?.psTrans?.Active = false;
    }

    protected override void Restart()
    {
        Tweens.Resume(rotateObj);
        maoPSParam?.psTrans?.Active = true;
    }

    public void LagRotate()
    {
        if (lagOnce)
            return;
        lagOnce = true;
        // Only the tween gets the longer period, and damageCD stays as it is: at 2 seconds, a turn
        // now takes 2.05 to 2.2.
        Spin(damageCD + Rng.Game.Range(0.05f, 0.2f));
    }

    public void OnContactEnter(Collider other)
    {
        if (!IsCanCreateDamageState)
            return;
        if (other.Tag == BattleTag.Mine)
        {
            other.Get<MineItem>()?.SelfExplode();
            other.Get<MineBullet>()?.SelfExplode();
        }
        else if (other.AsHull() is { } hull)
        {
            Strike(hull);
        }
    }

    private void Strike(BrakkHull hull)
    {
        SoundName.weapon_axe_crush.Play();
        // At the flukes, in the struck hull's own frame, which the right-hand ship mirrors.
        var struck = new Vector3(hull.Owner.ToLocal(hull.ShownHitAt(attackPos.Position).AsVector2()), 0);
        PartEffects.On(hull, "FX_shouji01_1", struck, 0.5f);
        hull.BeAttack(new AttackParam(ap, Owner.Position));

        // A killing blow has stopped the weapon, which must not spin up again.
        if (brakkShip.isStartBrakk)
            LagRotate();
    }

    private void Spin(float period)
    {
        Tweens.Kill(rotateObj);
        float start = rotateObj.LocalAngle, turned = 0;
        rotateObj.RotateBy(-360, period).Ease(Ease.Linear).Loops(Tween.Forever).OnUpdate(() =>
        {
            float before = turned;
            turned = Degrees.Wrap(start - rotateObj.LocalAngle);
            // The turned angle grows as the local angle falls, to 90 after going from 30 to -60,
            // so a drop means that Degrees.Wrap has begun a new round, and the sound plays once a
            // turn.
            if (turned < before)
                SoundName.weapon_axe.Play();
        });
    }

    private IEnumerator<Wait> SlowToStop()
    {
        for (float remaining = CoastTime; remaining > 0;)
        {
            remaining -= Time.Delta;
            // The step of each frame, in degrees, is the time left, so it shrinks from nearly 2
            // towards 0 and the spin dies away.
            rotateObj.Angle -= remaining * Facing;
            yield return Wait.Frame;
        }

        SoundName.weapon_axe.Stop();
        PartEffects.Recycle(ref maoPSParam);
    }
}
