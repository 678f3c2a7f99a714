namespace Brakk.Game;

/// <summary>
/// Drops into the sea and swims at the opponent. Mounted or swimming, it goes off on a hull and when the fight ends.
/// </summary>
public sealed class MineItem : ItemBase, IContactListener
{
    private const float SwimmingHeight = -255;

    public BrakkHull? otherHull;
    public int dir = 1;

    public override void StopBrakk()
    {
        base.StopBrakk();
        Explode();
    }

    public override void StartApplyEffect()
    {
        dir = Ahead;
        Owner.SetParent(null);
        this.Rotated(0).MoveYTo(SwimmingHeight, 0.5f).Ease(Ease.OutBack).OnComplete(Swim);
    }

    public override void Explode()
    {
        // A killing hit ends the fight, which sets the mine off before the hit itself does.
        if (HasExploded)
            return;
        SoundName.explode_2.Play();
        PartEffects.At("FX_shouji01_2", 0.4f, Owner.Position);
        base.Explode();
    }

    public void SelfExplode() => Explode();

    public void OnContactEnter(Collider other)
    {
        if (other.AsHull() is not { } hull)
            return;
        otherHull = hull;
        hull.BeAttack(new AttackParam(ap, Owner.Position));
        Explode();
    }

    private void Swim()
    {
        this.MoveXBy(dir * 2000, 6);
        this.MoveYBy(-15, 0.3f).Loops(Tween.Forever, LoopType.Yoyo);
    }
}
