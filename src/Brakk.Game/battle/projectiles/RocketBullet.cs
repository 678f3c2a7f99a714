/*
 * Drives a rocket through three phases: mounted and idle, in free flight under physics, and homing
 * by moving its position directly. Shoot starts the second phase and schedules StartTrace for the
 * third; OnLateFrame steers according to isShoot and isTrace. Because the rocket is not in the
 * manager's list, it registers its own Recycle there to be removed when the air is cleared.
 */
namespace Brakk.Game;

/// <summary>
/// Flies off its launcher, and a second later homes on the opponent, unless that is invincible then. Never pooled.
/// </summary>
public sealed class RocketBullet : BulletBase
{
    private const float FreeFlightTime = 1;
    private const int HighLightRise = 200;

    public Sprite sprite = null!;
    public SceneObject? target;

    /// <summary>Launched and not yet spent.</summary>
    public bool isShoot;

    public bool isTrace;
    public float _moveTime = 5;
    private float _timeCount;

    protected override string Trail => "FX_paodan01";

    public override void Shoot(BulletParam bp)
    {
        // Leaves the launcher's hierarchy, so that the rocket no longer moves with the ship that
        // fired it.
        Owner.SetParent(BulletManager.Instace.Owner);
        this.Scaled(1).Ordered(ArenaOrder.Projectiles);
        Owner.Opacity = 1;
        isShoot = rb2d.IsSimulated = true;
        base.Shoot(bp);
        Owner.Angle = Degrees.Of(bp.Launch);
        CallLater(StartTrace, FreeFlightTime);
        BulletManager.Instace.RecycleDelegate += Recycle;
    }

    /// <summary>
    /// A target set beforehand skips the choice of opponent and the invincibility test. When the
    /// test fails nothing is changed, so the rocket simply flies on under its light gravity.
    /// </summary>
    public void StartTrace()
    {
        if (target == null)
        {
            GameControl battle = Current<GameControl>.Required;
            BrakkShip opponent = bulletParam.layer == battle.playerShip.Owner.Layer ? battle.enemyShip : battle.playerShip;
            if (opponent.own_hull.isInvincible)
                return;
            target = opponent.Owner;
        }

        (rb2d.GravityScale, _timeCount, isTrace) = (0, 0, true);
    }

    public override void TouchHull(Collider col)
    {
        SoundName.weapon_cannon.Play();
        col.AsHull()?.BeAttack(Hit);
        base.TouchHull(col);
    }

    public override void TouchSea(Collider col) => Splash();

    /// <summary>
    /// Does not call the base method, which would find the rocket in no list and leave it flying.
    /// Ending the flight also cancels a StartTrace that is still waiting.
    /// </summary>
    public override void Recycle()
    {
        BulletManager.Instace.RecycleDelegate -= Recycle;
        EndFlight();
        isShoot = Owner.Active = false;
    }

    public void HighLightEffect() => Owner.OrderShift += HighLightRise;

    public void RecoverHighLightConfigureEffect() => Owner.OrderShift -= HighLightRise;

    protected override void OnLateFrame()
    {
        if (!isShoot)
            return;
        if (isTrace)
        {
            Owner.Angle = Degrees.Of((target!.Position - Owner.Position).AsVector2());
            _timeCount += Time.Delta;
            // The share is taken of the gap that is left, and grows with time: one second into
            // homing, with a move time of 5, a frame covers 0.2 of it. The rocket therefore speeds
            // up, and follows a moving target.
            Owner.Position = Vector3.Lerp(Owner.Position, target.Position, Math.Min(_timeCount / _moveTime, 1));
        }
        else if (rb2d.Velocity != Vector2.Zero)
        {
            Owner.Angle = Degrees.Of(rb2d.Velocity);
        }
    }
}
