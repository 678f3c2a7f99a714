/*
 * Reads weapon stats from the row of the exact id, so variants of a subtype may differ in damage
 * and timing.
 */
namespace Brakk.Game;

public sealed class WeaponData : BrakkComponentData<WeaponData>
{
    public WeaponData() => InitData("WeaponData");

    public int GetAP(int id) => GetRequiredInt("AP", id);

    public int GetAPadd(int id) => GetRequiredInt("APadd", id);

    /// <summary>Seconds before the first shot.</summary>
    public float GetStartCD(int id) => GetRequiredFloat("StartCD", id);

    /// <summary>Seconds between shots.</summary>
    public float GetDamageCD(int id) => GetRequiredFloat("DamageCD", id);

    /// <summary>
    /// Bullet speed and bullet prefab use the plain lookups, the attack and timing stats the
    /// required ones.
    /// </summary>
    public int GetBulletSpeed(int id) => GetPropertyToInt("BulletSpeed", id);

    public string GetBulletPrefabName(int id) => GetProperty("BulletPrefabName", id);
}
