namespace Brakk.Game;

/// <summary>Where an island lies on the map and what it looks like.</summary>
public sealed class IslandPlacementItem
{
    public Vector3 pos;

    /// <summary>Degrees about each axis.</summary>
    public Vector3 rotate;

    public Vector3 scale = Vector3.One;
    public string spriteName = "";
    public IslandType islandType;
}
