using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>The content of the league's working file.</summary>
public sealed class FileDataParam
{
    /// <summary>The five opponents; null before the first fetch.</summary>
    [JsonConverter(typeof(RecordListConverter))]
    public List<PlayerServerData>? data;
}
