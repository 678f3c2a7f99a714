namespace Brakk.Game;

/// <summary>The server's list of the islands that the player holds.</summary>
public sealed class OccupyParam
{
    public List<OccupyIslandItemParam>? islandList;
}
