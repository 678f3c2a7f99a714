namespace Brakk.Game;

/// <summary>
/// The player's profile, held in memory only: the login loads it whole and whoever changes it uploads the section. Main thread
/// only. This file has the parts and ships; ships are numbered 1 to 3.
/// </summary>
public sealed partial class PlayerData : IJsonData<PlayerData>
{
    public const int ShipCount = 3;

    public PlayerDataParam playerData = new();
    public string userIdInServer = "";
    public string zoneId = "";

    private readonly PlayerServerData ownRecord = new();
    private BrakkPoolParam pool = new();
    private BrakkConfigureParam[] ships = [new(), new(), new()];

    /// <summary>The player as a served record. It is always the same object and shares the profile's sections.</summary>
    public PlayerServerData selfPlayerServerData
    {
        get
        {
            ownRecord.userId = userIdInServer;
            ownRecord.PlayerInfo = Info;
            ownRecord.BrakkConfigure = GetSelectConfigureObj();
            ownRecord.SkillData = playerData.SkillData;
            return ownRecord;
        }
    }

    public GuideDataParam GuideData
    {
        get => playerData.GuideData;
        set => playerData.GuideData = value;
    }

    public int missionFinishCount
    {
        get => playerData.MissionData.finishCount;
        set => playerData.MissionData.finishCount = value;
    }

    public long missionLastRefreshTime
    {
        get => playerData.MissionData.lastRefreshTime;
        set => playerData.MissionData.lastRefreshTime = value;
    }

    public List<int> missionIdList
    {
        get => playerData.MissionData.missionIdList;
        set => playerData.MissionData.missionIdList = value;
    }

    public List<int> missionCountList
    {
        get => playerData.MissionData.missionCountList;
        set => playerData.MissionData.missionCountList = value;
    }

    public long SignInLastTick
    {
        get => playerData.SignInData.LastSignTick;
        set => playerData.SignInData.LastSignTick = value;
    }

    public int SignInTimes
    {
        get => playerData.SignInData.SignInTimes;
        set => playerData.SignInData.SignInTimes = value;
    }

    private PlayerInfoParam Info => playerData.PlayerInfo;

    /// <summary>Points the views of pool and ships at the sections; call it after replacing one of them.</summary>
    public void RefreshData()
    {
        pool = playerData.BrakkPool;
        ships = [playerData.BrakkConfigure1, playerData.BrakkConfigure2, playerData.BrakkConfigure3];
    }

    /// <summary>The section's own list; null when the server sent none.</summary>
    public List<BrakkObjParam>? GetBrakkPoolObjByType(BrakkType type) => PoolList(type);

    public void SetBrakkPoolObjByType(BrakkType type, IEnumerable<BrakkObjParam>? list) => Refill(ref PoolList(type), list);

    /// <summary>Neither checks the pool's limit nor uploads.</summary>
    public void AddBrakkObjToPool(BrakkType type, BrakkObjParam record) => (PoolList(type) ??= []).Add(record);

    public int GetSelectConfigureIndex() => Info.SelectConfigureIndex;

    public void SetSelectConfigureIndex(int index) => Info.SelectConfigureIndex = index;

    public BrakkConfigureParam GetConfigureObj(int index) => ships[index - 1];

    public BrakkConfigureParam GetSelectConfigureObj() => GetConfigureObj(GetSelectConfigureIndex());

    public BrakkObjParam? GetConfigureHull(int index) => GetConfigureObj(index).Hull;

    public void SetConfigureHull(int index, BrakkObjParam? record) => GetConfigureObj(index).Hull = record;

    /// <summary>The ship's own weapon or item list; null when the server sent none.</summary>
    public List<BrakkObjParam>? GetBrakkConfigureByType(BrakkType type, int index) => ShipList(type, index);

    public void SetBrakkConfigurObjByType(BrakkType type, IEnumerable<BrakkObjParam>? list, int index) =>
        Refill(ref ShipList(type, index), list);

    /// <summary>The JSON text of the player as a served record, without the user id.</summary>
    public string GetPlayerServerData() => Json.Write(new PlayerServerData(Info, GetSelectConfigureObj(), playerData.SkillData));

    public void UpdatePlayerInfo(PlayerInfoParam? info)
    {
        if (info is not null)
            playerData.PlayerInfo = info;
    }

    /// <summary>The hook that follows a change. The profile keeps no local copy, so there is nothing to write.</summary>
    public void SaveData()
    {
    }

    /// <summary>Drops the subscribers that die with their scene. Those of strength and skill pieces stay.</summary>
    public void ClearAllDelegate()
    {
        OnGoldChange = null;
        OnGemChange = null;
        OnPartChange = null;
        OnSelectCaptainIdChange = null;
        OnScoreChange = null;
        OnSkillApplyChange = null;
    }

    private static void Refill(ref List<BrakkObjParam>? target, IEnumerable<BrakkObjParam>? records)
    {
        // The records may be the target itself, or a query over it.
        BrakkObjParam[] copy = [.. records ?? []];
        target ??= [];
        target.Clear();
        target.AddRange(copy);
    }

    private ref List<BrakkObjParam>? PoolList(BrakkType type)
    {
        switch (type)
        {
            case BrakkType.Hull:
                return ref pool.Hull;
            case BrakkType.Weapon:
                return ref pool.Weapon;
            case BrakkType.Item:
                return ref pool.Item;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "The pool holds hulls, weapons and items.");
        }
    }

    private ref List<BrakkObjParam>? ShipList(BrakkType type, int index)
    {
        switch (type)
        {
            case BrakkType.Weapon:
                return ref GetConfigureObj(index).Weapon;
            case BrakkType.Item:
                return ref GetConfigureObj(index).Item;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "A ship has lists of weapons and items.");
        }
    }
}
