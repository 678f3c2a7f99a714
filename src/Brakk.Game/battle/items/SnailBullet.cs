/*
 * Grows the collider and the picture together from one height tween, while the item that launches
 * it moves it along. StartMove begins the life of the wave, and Recycle ends it, either when the
 * tween completes or when BulletManager raises its recycle event.
 */
namespace Brakk.Game;

/// <summary>The snail's wave, which grows taller as it travels and halves the speed of each projectile that enters it.</summary>
public sealed class SnailBullet(Sprite picture) : Component, IContactListener
{
    public const float Lifetime = 6;
    private const float Width = 50;
    private const float FullHeight = 800;

    public BoxCollider col2d = new(Width, Width);
    public float colHight = Width;
    private BrakkPSParam? p;

    public void StartMove()
    {
        BulletManager.Instace.RecycleDelegate += Recycle;
        p = PartEffects.On(this, "FX_woniushengbo01");
        this.TweenFloat(colHight, FullHeight, Lifetime, Grow).OnComplete(Recycle);
    }

    public void OnContactEnter(Collider other)
    {
        if (other.Tag == BattleTag.Projectile)
            other.Get<BulletBase>()?.SlowDown();
    }

    public void Recycle()
    {
        // Unsubscribes first, so that the manager does not call a destroyed wave.
        BulletManager.Instace.RecycleDelegate -= Recycle;
        PartEffects.Recycle(ref p);
        Owner.Active = false;
        Owner.Destroy();
    }

    private void Grow(float height)
    {
        colHight = height;
        col2d.Size = new Vector2(Width, height);
        picture.Size = new Vector2(Width + height / 8, height);
        // The fourth power keeps the wave visible until late: alpha is about 0.94 at height 400
        // and 0 at 800.
        picture.Alpha = 1 - MathF.Pow(height / FullHeight, 4);
    }
}
