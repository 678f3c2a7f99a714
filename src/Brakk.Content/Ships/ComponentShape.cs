using System.Numerics;

namespace Brakk.Content;

/// <summary>
/// The geometry of one weapon or item, from content/ships/components.json. The origin is its attach point and it points
/// along +x. A weapon turns as a whole about the origin, and so does the spinning anchor.
/// </summary>
public sealed record ComponentShape
{
    /// <summary>By the weapon or item table's "PrefabName", which also names the body's sprite.</summary>
    public static IReadOnlyDictionary<string, ComponentShape> All { get; } = ShapeFile.Read<ComponentShape>("components.json");

    /// <summary>The part's own box: what a finger picks, and what an anchor, spring, mine or propeller touches with.</summary>
    public required ShapeBox HitBox { get; init; }

    /// <summary>Where shots and flames leave; an anchor's striking point. Zero for items.</summary>
    public Vector2 Muzzle { get; init; }

    /// <summary>The burning area of a flame thrower, which begins at the muzzle.</summary>
    public ShapeBox? Flame { get; init; }

    public IReadOnlyList<ShapePiece> Pieces { get; init; } = [];

    /// <summary>The position that centres the shrunken part in a pool cell.</summary>
    public required Vector2 PoolOffset { get; init; }

    public static ComponentShape Named(string prefabName) => All[prefabName];

    /// <summary>The only piece of a role.</summary>
    public ShapePiece Piece(PieceRole role) => Pieces.Single(piece => piece.Role == role);
}
