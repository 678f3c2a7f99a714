namespace Brakk.Game;

/// <summary>A shell that, when it falls short, swims on at the opponent.</summary>
public sealed class MineBullet : BulletBase
{
    private const float SwimmingHeight = -250;

    public int dir = 1;
    private bool isSwimming;

    public override void TouchHull(Collider col)
    {
        col.AsHull()?.BeAttack(Hit);
        base.TouchHull(col);
        SoundName.explode_2.Play();
    }

    // Bobbing dips the mine into the sea again and again; only the first time counts.
    public override void TouchSea(Collider col)
    {
        if (isSwimming)
            return;
        isSwimming = true;
        rb2d.GravityScale = 0;
        dir = bulletParam.layer == Layer.BrakkObj ? 1 : -1;
        Owner.Position = Owner.Position with { Y = SwimmingHeight };
        this.Scaled(dir, 1).Rotated(-50);
        this.MoveXBy(dir * 2000, 6);
        this.MoveYBy(-30, 0.3f).Loops(Tween.Forever, LoopType.Yoyo);
        this.RotateBy(30, 0.3f).Loops(Tween.Forever, LoopType.Yoyo);
    }

    public override void EndFlight()
    {
        base.EndFlight();
        isSwimming = false;
        rb2d.GravityScale = 1;
    }
}
