/*
 * Asks the server for opponents and turns its replies into PlayerServerData before the callback
 * runs on the main thread. The three list requests share ReadList, while RefreshOpponent reads a
 * single record from the same "data" key. A refused or unreadable reply is logged and no callback
 * runs.
 */
using System.Text.Json.Serialization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brakk.Game;

/// <summary>
/// Opponents for the wanted game and the league. A list is null when the reply has none, and whether a record can be fought is
/// the caller's test.
/// </summary>
public sealed class WantedGameNetClient : RequestClient<WantedGameNetClient>
{
    public void GetOpponent(Action<List<PlayerServerData>?>? callback) =>
        Requests.Ask("logic.wantedGameHandler.getOpponent", [], ReadList, callback);

    public void GetLeagueOpponent(int scoreLevel, Action<List<PlayerServerData>?>? callback) =>
        Requests.Ask("logic.wantedGameHandler.getLeagueOpponent", new() { ["scoreLevel"] = scoreLevel }, ReadList, callback);

    public void GetOpponetDataByIds(IEnumerable<string> userIds, Action<List<PlayerServerData>?>? callback) =>
        Requests.Ask(
            "logic.wantedGameHandler.getOpponetDataByIds", new() { ["userIdArray"] = Json.ToNode(userIds) }, ReadList, callback);

    /// <summary>
    /// Unlike the lists, a missing opponent counts as a failure: the exception is caught in
    /// Requests.TryRead and logged, so the callback never receives null.
    /// </summary>
    public void RefreshOpponent(int opponentIndex, int changeTimes, Action<PlayerServerData>? callback) =>
        Requests.Ask(
            "logic.wantedGameHandler.refreshOpponent",
            new() { ["oppoIndex"] = opponentIndex, ["changeTimes"] = changeTimes },
            reply => Json.Read<PlayerServerData>(reply["data"]) ?? throw new JsonException("The reply has no opponent."),
            callback);

    /// <summary>
    /// A null result still counts as a successful read, so the callback runs and must handle null.
    /// </summary>
    private static List<PlayerServerData>? ReadList(JsonObject reply) => Json.Read<OpponentListParam>(reply)?.data;

    public sealed class OpponentListParam
    {
        [JsonConverter(typeof(RecordListConverter))]
        public List<PlayerServerData>? data;
    }
}
