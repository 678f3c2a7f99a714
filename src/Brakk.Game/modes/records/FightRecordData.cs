namespace Brakk.Game;

/// <summary>The recorded fights that can be replayed.</summary>
public sealed class FightRecordData : IJsonData<FightRecordData>
{
    /// <summary>The fight being replayed.</summary>
    public RecordItemParam curRecord = new();

    public PlayerServerData lPlayerServerData =>
        new(curRecord.lPlayerInfo, curRecord.lBrakkConfigure, curRecord.lSkillData) { userId = curRecord.lUserId };

    public PlayerServerData rPlayerServerData =>
        new(curRecord.rPlayerInfo, curRecord.rBrakkConfigure, curRecord.rSkillData) { userId = curRecord.rUserId };
}
