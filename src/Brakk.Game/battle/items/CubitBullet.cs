/*
 * Flies from StartMove until it touches a hull or the bullet manager recalls it; both ways end in
 * Explode, which frees the effect and destroys the object.
 */
namespace Brakk.Game;

/// <summary>The love bow's arrow. One that hits nothing stays until the fight ends.</summary>
public sealed class CubitBullet : Component, IContactListener
{
    private BrakkPSParam? p;

    public void StartMove()
    {
        Owner.Require<Collider>().Enabled = true;
        BulletManager.Instace.RecycleDelegate += Explode;
        p = PartEffects.On(this, "FX_qiubite_paodan01", new Vector3(-40, 0, 0));
    }

    public void OnContactEnter(Collider other)
    {
        if (other.AsHull() is not { } hull)
            return;
        hull.brakkShip.BeInLove(GameAttributeData.Instance.SpeedUpTime);
        Explode();
    }

    public void Explode()
    {
        // Undoes the subscription made in StartMove, so a later recall does not reach a destroyed
        // arrow.
        BulletManager.Instace.RecycleDelegate -= Explode;
        PartEffects.Recycle(ref p);
        Owner.Active = false;
        Owner.Destroy();
    }
}
