/*
 * Holds the rival's record, which callers set directly, and parses island texts without storing
 * them; unreadable text gives null.
 */
namespace Brakk.Game;

/// <summary>The challenge's islands and rivals.</summary>
public sealed class ChallengeGameData : IJsonData<ChallengeGameData>
{
    public PlayerServerData? enemyServerData;

    public PlayerServerData? GetEnemyData() => enemyServerData;

    public IslandItemData? SetNewRival(string configure) => Json.TryRead(configure, out IslandItemData? island) ? island : null;
}
