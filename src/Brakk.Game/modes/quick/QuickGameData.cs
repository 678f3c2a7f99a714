namespace Brakk.Game;

/// <summary>The opponent of the next quick game, in memory only.</summary>
public sealed class QuickGameData : IJsonData<QuickGameData>
{
    public PlayerServerData? enemyServerData;

    public PlayerServerData? GetEnemyData() => enemyServerData;

    public bool Init(string json) => ValidataPlayerServerData(json, out enemyServerData);

    public void StatisticCompont()
    {
        BrakkConfigureParam ship = PlayerData.Instance.GetSelectConfigureObj();
        foreach (var part in new[] { ship.Hull }.Concat(ship.Weapon ?? []).Concat(ship.Item ?? []).OfType<BrakkObjParam>())
            CollectInfoEvent.SendEvent(EventType.UseComponent, BrakkIDTool.GetBrakkType(part.id).ToString(), part.id.ToString());
    }
}
