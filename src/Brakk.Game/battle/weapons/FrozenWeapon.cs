namespace Brakk.Game;

/// <summary>Fires freezing shells, which are weaker in the heat.</summary>
public sealed class FrozenWeapon : FireWeaponBase
{
    public override void ReadyForCreateDamage()
    {
        base.ReadyForCreateDamage();
        if (Weather == WeatherState.Heat)
            SetAp(ap * WeatherData.Instance.GetValue1());
    }
}
