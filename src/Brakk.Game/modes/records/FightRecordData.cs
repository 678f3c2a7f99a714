/*
 * Keeps the list of replayable fights and the one picked for replay. GetRecordData serves the
 * stored list while it is fresh, and otherwise fetches, stamps and saves a new one. The two
 * server-data properties turn curRecord into the sides of a battle, so a fight must be picked
 * before they are read.
 */
namespace Brakk.Game;

/// <summary>The recorded fights that can be replayed, cached in a working file.</summary>
public sealed class FightRecordData : IJsonData<FightRecordData>
{
    private const string fileName = "FightRecordData";
    private static readonly TimeSpan CacheLife = TimeSpan.FromHours(3);

    public RecordListParam recordData;

    /// <summary>The fight being replayed.</summary>
    public RecordItemParam curRecord = new();

    public FightRecordData() => recordData = InitRecord<RecordListParam>(fileName, IsSound);

    public PlayerServerData lPlayerServerData =>
        new(curRecord.lPlayerInfo, curRecord.lBrakkConfigure, curRecord.lSkillData) { userId = curRecord.lUserId };

    public PlayerServerData rPlayerServerData =>
        new(curRecord.rPlayerInfo, curRecord.rBrakkConfigure, curRecord.rSkillData) { userId = curRecord.rUserId };

    /// <summary>Calls back at once while the cache is fresh, and never if the request for a new list fails.</summary>
    public void GetRecordData(Action<List<RecordItemParam>> callback)
    {
        if (!IsNeedToRefresh())
        {
            callback(recordData.recordList ?? []);
            return;
        }

        FightRecordNetClient.Instance.GetRecord(reply =>
        {
            recordData = Json.Read<RecordListParam>(reply) ?? new RecordListParam();
            // Overwrites any time in the reply, so that the age is measured by the same clock that
            // IsNeedToRefresh reads.
            recordData.lastRefreshTime = Util.DateTime2TimeStamp(Clock.Now);
            Save();
            callback(recordData.recordList ?? []);
        });
    }

    /// <summary>
    /// An empty list counts as stale whatever its age.
    /// </summary>
    public bool IsNeedToRefresh() =>
        recordData.recordList is not { Count: > 0 } || Clock.Now - Util.TimeStamp2DateTime(recordData.lastRefreshTime) > CacheLife;

    public void Save() => SaveData(Json.Write(recordData));

    /// <summary>
    /// A missing list passes, but one record without a player or a configuration fails the whole
    /// list. Skill data may be null.
    /// </summary>
    private static bool IsSound(RecordListParam stored) => (stored.recordList ?? []).TrueForAll(record =>
        record is { lPlayerInfo: not null, rPlayerInfo: not null, lBrakkConfigure: not null, rBrakkConfigure: not null });
}
