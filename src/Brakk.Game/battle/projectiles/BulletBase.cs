namespace Brakk.Game;

/// <summary>A projectile: launched by one push, and spent by the first contact that matters to it.</summary>
public abstract class BulletBase : Component, IContactListener
{
    public Body rb2d = null!;

    /// <summary>Spent.</summary>
    public bool isRecycle;

    public int damage;
    public BulletParam bulletParam;
    protected BrakkPSParam? bulletTailPS;

    /// <summary>The effect that follows the projectile.</summary>
    protected virtual string? Trail => null;

    protected AttackParam Hit => new(damage, Owner.Position);

    public virtual void Shoot(BulletParam bp)
    {
        (bulletParam, damage, isRecycle) = (bp, bp.ap, false);
        Owner.Layer = bp.layer;
        rb2d.AddForce(bp.Launch);
        if (Trail != null)
            bulletTailPS = PartEffects.On(this, Trail);
    }

    public virtual void TouchHull(Collider col)
    {
        PartEffects.At("FX_shouji01", 0.4f, col.AsHull()?.ShownHitAt(Owner.Position) ?? Owner.Position);
        Recycle();
    }

    public virtual void TouchSea(Collider col) { }

    public virtual void TouchOther(Collider col) { }

    public virtual void Recycle()
    {
        if (!isRecycle)
            BulletManager.Instace.RecycleBullet(Owner);
    }

    /// <summary>Sheds all that belongs to this flight, however it ended, so that nothing of it shows in the next.</summary>
    public virtual void EndFlight()
    {
        isRecycle = true;
        PartEffects.Recycle(ref bulletTailPS);
        CancelCalls();
        Tweens.Kill(Owner);
    }

    public void SlowDown() => rb2d.Velocity *= 0.5f;

    /// <summary>Bursts without harming anyone.</summary>
    public void SelfExplode()
    {
        SoundName.weapon_cannon.Play();
        PartEffects.At("FX_shouji01_2", 0.4f, Owner.Position);
        Recycle();
    }

    public void OnContactEnter(Collider other)
    {
        if (isRecycle)
            return;
        switch (other.Tag)
        {
            case BattleTag.Projectile:
                SelfExplode();
                break;
            case BattleTag.Hull:
                TouchHull(other);
                break;
            case BattleTag.Sea:
                TouchSea(other);
                break;
            default:
                TouchOther(other);
                break;
        }
    }

    protected void Splash()
    {
        PartEffects.At("FX_shuidibaozha01", 1, Owner.Position with { Y = Seascape.SeaLevel });
        SoundName.CannonInSea.Play();
        Recycle();
    }
}
