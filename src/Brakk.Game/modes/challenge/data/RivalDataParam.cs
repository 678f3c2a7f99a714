using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>The rivals of all islands, as the server sends them and the working file keeps them.</summary>
public sealed class RivalDataParam
{
    [JsonConverter(typeof(RecordListConverter))]
    public List<RivalItemParam>? rivalList;
}
