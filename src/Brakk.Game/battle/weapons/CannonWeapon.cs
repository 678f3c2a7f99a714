namespace Brakk.Game;

/// <summary>Fires plain shells, or sea mines.</summary>
public sealed class CannonWeapon : FireWeaponBase;
