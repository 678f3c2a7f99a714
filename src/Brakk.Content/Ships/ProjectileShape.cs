namespace Brakk.Content;

/// <summary>One projectile, from content/ships/projectiles.json. Its picture is centred and flies along +x.</summary>
/// <param name="Kind">The name of its behaviour class.</param>
/// <param name="Radius">The radius of its trigger.</param>
public sealed record ProjectileShape(string Kind, float Radius)
{
    /// <summary>By the weapon table's "BulletPrefabName", which also names the sprite.</summary>
    public static IReadOnlyDictionary<string, ProjectileShape> All { get; } = ShapeFile.Read<ProjectileShape>("projectiles.json");

    public static ProjectileShape Named(string prefabName) => All[prefabName];
}
