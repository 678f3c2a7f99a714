namespace Brakk.Game;

/// <summary>Fires shells that split in flight.</summary>
public sealed class ShootGunWeapon : FireWeaponBase;
