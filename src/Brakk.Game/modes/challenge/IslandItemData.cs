namespace Brakk.Game;

/// <summary>One island as the map shows it.</summary>
public sealed class IslandItemData
{
    public int islandId;
}
