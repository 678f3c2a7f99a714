/*
 * Each method sends one request and differs mainly in what a refusal does. The lookups of single
 * players go through AskTextOrEmpty, so their callback runs for every reply, with the empty text
 * on failure. The others go through Ask without a failure action, so a refused or unreadable reply
 * is logged and their callback stays silent. Callers that wait on those must not count on an
 * answer.
 */
namespace Brakk.Game;

/// <summary>Quick-game opponents, single players by id, the top list and the weekly rank groups.</summary>
public sealed class RankNetClient : RequestClient<RankNetClient>
{
    /// <summary>The callback gets the text of a <see cref="PlayerServerData"/>, or the empty text on a refusal.</summary>
    public void GetQuickGamePlayerData(Action<string>? callback) =>
        Requests.AskTextOrEmpty("logic.rankHandler.getQuickGamePlayer", [], callback);

    /// <inheritdoc cref="GetQuickGamePlayerData"/>
    public void GetQuickGameGuidePlayerData(int gameCount, Action<string>? callback) =>
        Requests.AskTextOrEmpty(
            "logic.rankHandler.getQuickGameGuidePlayer", new() { ["quickGameAllCount"] = gameCount }, callback);

    /// <inheritdoc cref="GetQuickGamePlayerData"/>
    public void GetPlayerServerDataByUserId(string userId, Action<string>? callback) =>
        Requests.AskTextOrEmpty("logic.rankHandler.getPlayerServerDataByUserId", new() { ["userId"] = userId }, callback);

    public void GetPlayerTopN(int count, Action<string>? callback) =>
        Requests.Ask(
            "logic.rankHandler.getTopRankUsers",
            new() { ["topN"] = count },
            reply => reply.TextOfOnly("RefreshTime", "RankData"),
            callback);

    /// <summary>
    /// The number is taken from the reply on a transport thread; only the callback runs on the main
    /// thread.
    /// </summary>
    public void GetSelfRank(Action<int>? callback) =>
        Requests.Ask("logic.rankHandler.getSelfRank", [], reply => reply.Number<int>("selfRank"), callback);

    public void GetWantedRank(Action<string>? callback) =>
        Requests.Ask("logic.rankHandler.getWantedGameRankData", [], Reply.ToText, callback);

    /// <summary>
    /// The ids travel as one JSON array, and the callback gets the whole reply as text.
    /// </summary>
    public void UpdateWantedRank(IEnumerable<string> userIds, Action<string>? callback) =>
        Requests.Ask(
            "logic.rankHandler.updateWantedGameRankData",
            new() { ["userIdList"] = Json.ToNode(userIds) },
            Reply.ToText,
            callback);
}
