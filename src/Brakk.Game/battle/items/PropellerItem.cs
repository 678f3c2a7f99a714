/*
 * Runs a two-second boost: StartApplyEffect spins the blades, speeds up the ship if the sea was
 * touched, and books Explode, which cleans up. Freezes and shocks pause the spin through Pause and
 * Restart.
 */
namespace Brakk.Game;

/// <summary>Spins up and, if it has touched the sea by then, speeds its ship up.</summary>
public sealed class PropellerItem : ItemBase, IContactListener
{
    public Sprite rotateObj = null!;
    public Sprite? rotateObj2;
    public bool isTouchSea;
    private BrakkPSParam? seaPS;

    public override void StartApplyEffect()
    {
        ToBlades(Tweens.Kill);
        ToBlades(blades => blades.RotateBy(-360, 0.5f).Ease(Ease.Linear).Loops(Tween.Forever));
        // Read only once, so touching the sea after this moment brings no speed.
        if (isTouchSea)
        {
            brakkShip.SpeedUp(GameAttributeData.Instance.SpeedUpTime);
            seaPS = PartEffects.On(this, "FX_tuijinqi01");
        }

        CallLater(Explode, 2);
    }

    public override void Explode()
    {
        ToBlades(Tweens.Kill);
        PartEffects.Recycle(ref seaPS);
        base.Explode();
    }

    protected override void Pause() => ToBlades(Tweens.Pause);

    protected override void Restart() => ToBlades(Tweens.Resume);

    /// <summary>
    /// The flag latches: a later contact with something else leaves it true.
    /// </summary>
    public void OnContactEnter(Collider other) => isTouchSea |= other.Tag == BattleTag.Sea;

    private void ToBlades(Action<SceneObject> action)
    {
        action(rotateObj.Owner);
        if (rotateObj2 != null)
            action(rotateObj2.Owner);
    }
}
