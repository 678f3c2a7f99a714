namespace Brakk.Game;

/// <summary>Launches pooled projectiles, and clears the air when a fight stops.</summary>
public sealed class BulletManager : Component
{
    public const string PoolName = "BulletPool";

    /// <summary>Removes what flies without being pooled: rockets, arrows and waves.</summary>
    public Action? RecycleDelegate;

    /// <summary>The pooled projectiles in flight, in launch order.</summary>
    public List<SceneObject> bulletList = [];

    private ObjectPool bulletPool = null!;

    public static BulletManager Instace => Current<BulletManager>.Required;

    public void ShootBullet(BulletParam bp)
    {
        if (bulletPool.Spawn(bp.name) is not { } bullet)
            return;
        bullet.Position = bp.firePos;
        bullet.Require<BulletBase>().Shoot(bp);
        bulletList.Add(bullet);
    }

    public void RecycleBullet(SceneObject bullet)
    {
        if (!bulletList.Remove(bullet))
            return;
        bullet.Require<BulletBase>().EndFlight();
        bulletPool.Despawn(bullet);
    }

    public void RecycleAllBullet()
    {
        RecycleDelegate?.Invoke();
        RecycleDelegate = null;
        for (int i = bulletList.Count - 1; i >= 0; i--)
            RecycleBullet(bulletList[i]);
    }

    protected override void OnCreate()
    {
        Current<BulletManager>.Value = this;
        bulletPool = ObjectPool.Find(PoolName) ?? throw new InvalidOperationException($"The scene has no pool {PoolName}");
    }
}
