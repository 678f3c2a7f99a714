namespace Brakk.Game;

/// <summary>Sings a wave that slows the opponent's projectiles.</summary>
public sealed class SnailItem : ItemBase
{
    public SnailBullet snailBullet = null!;
    public int dir = 1;

    public override void StartApplyEffect()
    {
        snailBullet.StartMove();
        dir = Ahead;
        SendOff(snailBullet, dir, SnailBullet.Lifetime);
        CallLater(Explode, 0.5f);
    }
}
