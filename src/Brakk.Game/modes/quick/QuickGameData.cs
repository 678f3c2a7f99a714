namespace Brakk.Game;

/// <summary>The opponent of the next quick game, in memory only.</summary>
public sealed class QuickGameData : IJsonData<QuickGameData>
{
    public PlayerServerData? enemyServerData;

    /// <summary>Takes the opponent of a reply, fit to fight or not, and tells which. An empty reply changes nothing.</summary>
    public bool Init(string? json) => !string.IsNullOrEmpty(json) && ValidataPlayerServerData(json, out enemyServerData);

    public PlayerServerData? GetEnemyData() => enemyServerData;

    public BrakkConfigureParam? GetConfigure() => enemyServerData?.BrakkConfigure;

    /// <summary>Reports each part of the ship that the player sails into a battle.</summary>
    public void StatisticCompont()
    {
        BrakkConfigureParam ship = PlayerData.Instance.GetSelectConfigureObj();
        Report(BrakkType.Hull, ship.Hull is { } hull ? [hull] : null);
        Report(BrakkType.Weapon, ship.Weapon);
        Report(BrakkType.Item, ship.Item);
    }

    private static void Report(BrakkType type, List<BrakkObjParam>? parts)
    {
        foreach (BrakkObjParam part in parts ?? [])
            CollectInfoEvent.SendEvent(EventType.UseComponent, $"{type}", $"{part.id}");
    }
}
