namespace Brakk.Game;

/// <summary>
/// Carries a few homing rockets, launches one a cycle in a fan that climbs 10° a rocket, and is silent when they are gone.
/// </summary>
public sealed class RocketWeapon : FireWeaponBase
{
    private const float FanStep = 10;
    private const float LaunchPush = 5000000;

    /// <summary>The rockets that are still mounted, in launch order.</summary>
    public List<RocketBullet> rocketList = [];

    public int rocketIndex;

    public RocketWeapon() => firePSName = "FX_mutongfashe01";

    public override bool HighLightEffect()
    {
        if (!base.HighLightEffect())
            return false;
        rocketList.ForEach(rocket => rocket.HighLightEffect());
        return true;
    }

    public override bool RecoverHighLightEffect()
    {
        if (!base.RecoverHighLightEffect())
            return false;
        rocketList.ForEach(rocket => rocket.RecoverHighLightConfigureEffect());
        return true;
    }

    public override void CreateDamageByTime()
    {
        if (rocketList.Count == 0)
            return;
        // The mirrored ship's angles are mirrored, so its fan steps the other way round to rise as well.
        Discharge(SoundName.weapon_rocket, Owner.Angle + rocketIndex * FanStep * Facing);
        PushShip(bp.angleXYPercent * LaunchPush);
        rocketList[0].Shoot(bp);
        rocketList.RemoveAt(0);
        rocketIndex++;
    }
}
