using System.Numerics;

namespace Brakk.Content;

/// <summary>The geometry of one hull, from content/ships/hulls.json. The ship faces +x and y is up.</summary>
public sealed record HullShape
{
    /// <summary>Where the sea's top lies on a ship at rest.</summary>
    public const float Waterline = -126;

    /// <summary>By the hull table's "PrefabName", which also names the hull's sprite.</summary>
    public static IReadOnlyDictionary<string, HullShape> All { get; } = ShapeFile.Read<HullShape>("hulls.json");

    /// <summary>In slot order. The first is at the bow, from where an anchor reaches the other ship.</summary>
    public required IReadOnlyList<Vector2> WeaponSlots { get; init; }

    /// <summary>In slot order. All let a propeller touch the sea; the first lets a spring reach past the bow.</summary>
    public required IReadOnlyList<Vector2> ItemSlots { get; init; }

    /// <summary>The trigger that takes hits, rams and touches.</summary>
    public required ShapeBox RootBox { get; init; }

    /// <summary>The solid box, shorter than <see cref="RootBox"/> so that a ram is reported before the ships collide.</summary>
    public required ShapeBox MassBox { get; init; }

    public required IReadOnlyList<ShapePiece> Flags { get; init; }

    /// <summary>The position that centres the shrunken hull in a pool cell.</summary>
    public required Vector2 PoolOffset { get; init; }

    public static HullShape Named(string prefabName) => All[prefabName];
}
