using System.Collections.Frozen;

namespace Brakk.Game;

/// <summary>The row ids of the chest tables: the type's name and a game level, such as "Wood1".</summary>
internal static class ChestRows
{
    private static readonly FrozenDictionary<(ChestType Type, int Level), string> Ids = Enum.GetValues<ChestType>()
        .SelectMany(_ => Enumerable.Range(1, PropertyTool.maxGameLevel), (type, level) => (Type: type, Level: level))
        .ToFrozenDictionary(row => row, row => $"{row.Type}{row.Level}");

    public static string Id(ChestType type, int gameLevel) =>
        Ids.TryGetValue((type, PropertyTool.ClampGameLevel(gameLevel)), out string? id) ? id : "";
}
