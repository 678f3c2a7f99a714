/*
 * Ties the shared star effect to a node that the arena's template places.
 */
namespace Brakk.Game;

/// <summary>Ember Isles: stars.</summary>
public sealed class EnvironmentBG6 : EnvironmentBG
{
    public readonly SceneObject xingxingParent = new("Stars");

    public override IEnumerable<BrakkPSParam> Ambience() =>
    [
        new("xingxing", xingxingParent, Vector3.Zero),
    ];
}
