namespace Brakk.Game;

/// <summary>The challenge's islands: who defends them, which the player holds, and which is being fought for.</summary>
public sealed partial class ChallengeGameData : IJsonData<ChallengeGameData>
{
    public const string fileName = "ChallengeGameData";

    private const string CachedLevelKey = "challengeGameMaxGameLevel";
    private const string CachedTicksKey = "challangeGameLastRefreshTime";
    private const int CacheSeconds = 3600;

    /// <summary>Held and rival islands together, by id, as of the last <see cref="GetIslandData"/>.</summary>
    public readonly List<IslandItemData> islandItemDataList = [];

    public RivalDataParam rivalData;
    public OccupyParam? occupyData;

    // The fight that was started last.
    public PlayerServerData? enemyServerData;
    public IslandItemData? islandData;
    public IslandPlacementItem? islandPlacementItem;

    public ChallengeGameData() => rivalData = InitRecord<RivalDataParam>(fileName, record => IsWhole(record.rivalList));

    public PlayerServerData? GetEnemyData() => enemyServerData;

    public BrakkConfigureParam? GetConfigure() => enemyServerData?.BrakkConfigure;

    public void SetEnemyData(PlayerServerData data, IslandItemData islanddata, IslandPlacementItem islandplacement) =>
        (enemyServerData, islandData, islandPlacementItem) = (data, islanddata, islandplacement);

    public IslandItemData? GetIslandItemDataById(int islandId) => islandItemDataList.Find(island => island.islandId == islandId);

    public void Save() => SaveData(Json.Write(rivalData));

    /// <summary>Makes the rival list current. It is kept for an hour, or until the game level rises.</summary>
    public void GetRivalData(Action callback, Action? onFailure = null)
    {
        var store = KeyValueToolData.Instance;
        long now = Clock.Now.Ticks;
        if (PlayerData.Instance.GameLevel <= store.GetInt(CachedLevelKey, 1)
            && (now - store.GetLong(CachedTicksKey, 0)) / TimeSpan.TicksPerSecond <= CacheSeconds
            && rivalData.rivalList is [_, ..])
        {
            callback();
            return;
        }

        ChallengeGameNetClient.Instance.GetRivalList(Reading<RivalDataParam>(Keep, onFailure), onFailure);

        void Keep(RivalDataParam reply)
        {
            rivalData = reply;
            Save();
            store.SetInt(CachedLevelKey, PlayerData.Instance.GameLevel);
            store.SetLong(CachedTicksKey, now);
            callback();
        }
    }

    public void GetOccupyData(Action callback, Action? onFailure = null)
    {
        IslandItemData[] mailedBefore = ledger.Unconfirmed();
        ChallengeGameNetClient.Instance.GetOccupyIslandList(Reading<OccupyParam>(Keep, onFailure), onFailure);

        void Keep(OccupyParam reply)
        {
            // Replies come in order, so an earlier mail that has not been confirmed by now never arrived.
            ledger.Forget(mailedBefore);
            occupyData = reply;
            callback();
        }
    }

    public void GetIslandData(Action<List<IslandItemData>> callback, Action? onFailure = null) =>
        GetRivalData(() => GetOccupyData(() => callback(Merge()), onFailure), onFailure);

    /// <summary>Exchanges an island's rival in the cache. The merged list changes only with the next refresh.</summary>
    public void GetRefreshRivalData(int islandId, Action<IslandItemData> callback, Action? onFailure = null) =>
        ChallengeGameNetClient.Instance.GetRefreshRivalData(
            islandId, GetIslandItemDataById(islandId)?.userId ?? "", Reading<RivalItemParam>(Keep(callback), onFailure), onFailure);

    /// <summary>Puts the rival that a defeat mail names on their island. Null, with an error logged, for a malformed text.</summary>
    public IslandItemData? SetNewRival(string configure)
    {
        if (!Json.TryRead(configure, out RivalItemParam? rival))
        {
            Log.Error($"The rival \"{configure}\" is malformed.");
            return null;
        }

        if (Replace(rival))
            Log.Info("Set New Rival");
        return IslandItemData.Of(rival);
    }

    private static bool IsWhole(List<RivalItemParam>? rivals) => rivals?.TrueForAll(rival => rival is not null) != false;

    private static Action<string> Reading<TReply>(Action<TReply> use, Action? onFailure) => text =>
    {
        if (Json.TryRead(text, out TReply? reply))
            use(reply);
        else
            onFailure?.Invoke();
    };

    private Action<RivalItemParam> Keep(Action<IslandItemData> callback) => rival =>
    {
        Replace(rival);
        callback(IslandItemData.Of(rival));
    };

    private bool Replace(RivalItemParam rival)
    {
        List<RivalItemParam> rivals = rivalData.rivalList ?? [];
        int index = rivals.FindIndex(cached => cached.islandId == rival.islandId);
        if (index < 0)
            return false;

        rivals[index] = rival;
        Save();
        return true;
    }

    private List<IslandItemData> Merge()
    {
        List<IslandItemData> held = (occupyData?.islandList ?? []).ConvertAll(IslandItemData.Of);
        IEnumerable<IslandItemData> rivals = (rivalData.rivalList ?? [])
            .ExceptBy(held.Select(island => island.islandId), rival => rival.islandId)
            .Select(IslandItemData.Of);
        islandItemDataList.Clear();
        islandItemDataList.AddRange(held.Concat(rivals).OrderBy(island => island.islandId));
        return islandItemDataList;
    }
}
