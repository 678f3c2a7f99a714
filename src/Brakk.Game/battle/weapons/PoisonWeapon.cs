namespace Brakk.Game;

/// <summary>Fires shells that weaken the weapons of the ship they hit.</summary>
public sealed class PoisonWeapon : FireWeaponBase;
