/*
 * Overrides the calls that may tilt the weapon, lets the base class act first and then sets the
 * pot's angle back to 0, because the base call would otherwise undo the correction. Firing itself
 * is inherited from FireWeaponBase, and only the attack is adjusted, once, at the start of the
 * fight.
 */
namespace Brakk.Game;

/// <summary>Fires burning shells, which are weaker in the rain. Its pot of magma stays upright however it is aimed.</summary>
public sealed class MagmaWeapon : FireWeaponBase
{
    public Sprite yanjiangTong = null!;

    public override void OnDown(Vector3 position)
    {
        base.OnDown(position);
        StandPotUpright();
    }

    public override void OnMove(Vector3 position)
    {
        base.OnMove(position);
        StandPotUpright();
    }

    public override void RecoverToOrigPos()
    {
        base.RecoverToOrigPos();
        StandPotUpright();
    }

    public override int Rotate(float zDegree)
    {
        int angle = base.Rotate(zDegree);
        StandPotUpright();
        return angle;
    }

    public override void RemoveFromHull(BrakkHull hull)
    {
        base.RemoveFromHull(hull);
        StandPotUpright();
    }

    public override void AddToHull(BrakkHull hull, int index)
    {
        base.AddToHull(hull, index);
        StandPotUpright();
    }

    public override void ReadyForCreateDamage()
    {
        base.ReadyForCreateDamage();
        // Follows the base call, so the factor applies to an attack that already holds the link
        // bonus.
        if (Weather == WeatherState.RainStorm)
            SetAp(ap * WeatherData.Instance.GetValue2());
    }

    private void StandPotUpright() => yanjiangTong.Owner.Angle = 0;
}
