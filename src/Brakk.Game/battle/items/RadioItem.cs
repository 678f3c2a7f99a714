/*
 * Fires all its bombs in one go through BulletManager, then explodes once the calling effect has
 * run its time.
 */
namespace Brakk.Game;

/// <summary>Calls a rain of bombs down ahead of the opponent.</summary>
public sealed class RadioItem : ItemBase
{
    public const string Bomb = "bomb";
    private const float CallingTime = 2;
    private const int Scatter = 350;
    private const int LowestDrop = 800;
    private const int DropSpread = 4000;

    public int BombCount = 10;

    public override void StartApplyEffect()
    {
        PartEffects.On(this, "hg_radio01", lifetime: CallingTime);
        Owner.LocalScale = Owner.Scale;
        Vector3 target = brakkShip.Opponent.Owner.Position;
        for (int i = 0; i < BombCount; i++)
        {
            // Centres on half the opponent's x: at 600 the bombs fall around 300, give or take
            // 350.
            float x = target.X / 2 + Rng.Game.Range(-Scatter, Scatter);
            // Heights from 800 to about 4800 make the bombs land one after another, though all are
            // fired together.
            var drop = new Vector3(x, LowestDrop + Rng.Game.Range(0, DropSpread), target.Z);
            BulletManager.Instace.ShootBullet(new BulletParam { name = Bomb, firePos = drop, ap = ap, layer = Owner.Layer });
        }

        CallLater(Explode, CallingTime);
    }
}
