using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>The top list by score, kept in a working file as the server sent it.</summary>
public sealed class RankTopNData : IJsonData<RankTopNData>
{
    private const string fileName = "RankTopNData";
    private const long Unset = -1;
    private static readonly TimeSpan CacheLife = TimeSpan.FromMinutes(5);

    /// <summary>Null while no list is held.</summary>
    public RankTopParam? rankData;

    public RankTopNData() => rankData = Read(InitData(fileName, true, false));

    /// <summary>Takes the list of a reply. One without a time or a list is refused, and the last list stays.</summary>
    public bool Init(string json)
    {
        if (Read(json) is not { } list)
            return false;

        rankData = list;
        SaveData(json);
        return true;
    }

    public bool IsNeedRefresh() => rankData is null || Util.NowForServerStamps - GetRefreshTime() > CacheLife;

    public DateTime GetRefreshTime() =>
        rankData is { RefreshTime: not Unset } ? Util.TimeStamp2DateTime(rankData.RefreshTime) : DateTime.UnixEpoch;

    public List<RankTopItemParam>? GetRankData() => rankData?.RankData;

    private static RankTopParam? Read(string json) =>
        Json.TryRead(json, out RankTopParam? list) && list is { RefreshTime: not Unset, RankData: not null } ? list : null;

    public sealed class RankTopParam
    {
        public long RefreshTime = Unset;
        [JsonConverter(typeof(RecordListConverter))]
        public List<RankTopItemParam>? RankData;
    }

    public sealed class RankTopItemParam
    {
        public string userId = "";
        public int SelectCaptainId = 1;
        public string nickName = "";
        public long Score;
    }
}
