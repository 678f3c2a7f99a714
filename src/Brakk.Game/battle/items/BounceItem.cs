namespace Brakk.Game;

/// <summary>
/// A fist on a spring that knocks away the first hull to touch it. A touch while it is frozen or shocked is remembered.
/// </summary>
public sealed class BounceItem : ItemBase, IContactListener
{
    private const float PunchTime = 0.5f;

    public Sprite hitSprite = null!;

    /// <summary>The stretch of spring that shows behind the fist as it shoots out.</summary>
    public Sprite coil = null!;

    public int force = 500000000;
    public bool hasHit;
    public BrakkHull? otherHull;

    public override void Init(BrakkObjParam param, bool isconfigure)
    {
        base.Init(param, isconfigure);
        (otherHull, hasHit) = (null, false);
    }

    public override void Explode()
    {
        otherHull?.brakkShip.rb2d.IsRotationLocked = false;
        otherHull = null;
        base.Explode();
    }

    public void OnContactEnter(Collider other)
    {
        if (other.AsHull() is not { } hull)
            return;
        otherHull = hull;
        DealWithCol();
    }

    public void DealWithCol()
    {
        if (!IsCanCreateDamageState || otherHull == null || hasHit)
            return;
        Body other = otherHull.brakkShip.rb2d;
        other.Velocity = Vector2.Zero;
        other.AddRelativeForce(new Vector2(Facing * force, 0));
        other.IsRotationLocked = hasHit = true;
        hitSprite.MoveXBy(50, PunchTime).Ease(Ease.OutExpo);
        coil.ScaleTo(1, PunchTime).Ease(Ease.OutExpo);
        CallLater(Explode, PunchTime);
    }

    protected override void Restart() => DealWithCol();
}
