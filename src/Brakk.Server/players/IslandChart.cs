namespace Brakk.Server;

/// <summary>The islands of the shipped layout. Their ids count from 1.</summary>
internal static class IslandChart
{
    private static readonly string[] SizeNames = ["LittleIsland", "MiddleIsland", "BigIsland"];

    private static readonly int[] Sizes =
    [
        .. JsonNode.Parse(BuiltInContent.Text("Data/JSON/IslandPlacementData")!)!["allItemData"]!.AsArray()
            .Select(island => Array.IndexOf(SizeNames, island!["islandType"].AsText())),
    ];

    public static int Count => Sizes.Length;

    /// <summary>0 for a little island, 1 for a middle one and 2 for a big one.</summary>
    public static int SizeOf(int island) => Sizes[island - 1];
}
