using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>The fight records as the server lists them and the working file keeps them.</summary>
public sealed class RecordListParam
{
    /// <summary>When they were fetched, by the device's local clock.</summary>
    public long lastRefreshTime;

    [JsonConverter(typeof(RecordListConverter))]
    public List<RecordItemParam>? recordList;
}
