namespace Brakk.Game;

/// <summary>The layout of the map. The record at index i stands for island i + 1.</summary>
public sealed class IslandePlacementAllItem
{
    public List<IslandPlacementItem> allItemData = [];
}
