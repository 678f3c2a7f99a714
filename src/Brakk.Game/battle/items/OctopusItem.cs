namespace Brakk.Game;

/// <summary>Blows a bubble in which nothing can touch its ship.</summary>
public sealed class OctopusItem : ItemBase
{
    private const float BlowingTime = 1.5f;

    public override void StartApplyEffect()
    {
        PartEffects.On(this, "FX_qipao_fashe01", lifetime: BlowingTime);
        brakkShip.BeInvincible();
        CallLater(Explode, BlowingTime);
    }
}
