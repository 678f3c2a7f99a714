namespace Brakk.Game;

/// <summary>A bow whose arrow sends the ship that it hits rushing forward.</summary>
public sealed class CubitItem : ItemBase
{
    public CubitBullet cubitBullet = null!;
    public int dir = 1;

    public override void StartApplyEffect()
    {
        dir = Ahead;
        cubitBullet.StartMove();
        SendOff(cubitBullet, dir, 4);
        CallLater(Explode, 0.5f);
    }
}
