using System.Text.Json.Nodes;

namespace Brakk.Game;

/// <summary>
/// The island challenge: rivals, held islands and their production. Callbacks run on success only; a refusal runs <c>onFailure</c>.
/// </summary>
public sealed class ChallengeGameNetClient : RequestClient<ChallengeGameNetClient>
{
    public void GetRivalList(Action<string>? callback, Action? onFailure = null) =>
        Requests.Ask("logic.challengeHandler.getRivalList", [], Reply.TextWithoutCode, callback, onFailure);

    public void GetOccupyIslandList(Action<string>? callback, Action? onFailure = null) =>
        Requests.Ask("logic.challengeHandler.getOccupyIslandList", [], Reply.TextWithoutCode, callback, onFailure);

    /// <summary>Exchanges an island's rival; the callback gets the text of the new rival record.</summary>
    public void GetRefreshRivalData(int islandId, string rivalUserId, Action<string>? callback, Action? onFailure = null) =>
        Requests.Ask(
            "logic.challengeHandler.getRefreshRivalData",
            new() { ["islandId"] = islandId, ["rivalUserId"] = rivalUserId },
            reply => Requests.Logged(reply).JsonOf("islandInfo"),
            callback,
            onFailure);

    /// <summary>Takes an island with the product that was rolled for it.</summary>
    /// <exception cref="ArgumentException">The island has no roll, or its product is no reward type. Nothing is sent.</exception>
    public void OccupyIsland(int islandId, Action? callback = null)
    {
        var island = IslandInfoData.Instance.GetInfoById(islandId)
            ?? throw new ArgumentException($"Island {islandId} has no product.", nameof(islandId));
        var body = new JsonObject
        {
            ["islandId"] = islandId,
            ["productType"] = (int)island.Kind(),
            ["rate"] = island.rate,
            ["resetHour"] = island.resetHour,
        };
        Requests.Tell("logic.challengeHandler.occupyIsland", body, callback);
    }

    public void DefeatRival(int islandId, string rivalUserId, Action? callback = null) =>
        Requests.TellAndLog(
            "logic.challengeHandler.defeatRival", new() { ["islandId"] = islandId, ["rivalUserId"] = rivalUserId }, callback);

    public void ResetIsland(int islandId, Action? callback = null) =>
        Requests.TellAndLog("logic.challengeHandler.resetIsland", new() { ["islandId"] = islandId }, callback);

    public void ResetMultiIsland(IEnumerable<int> islandIds, Action? callback = null) =>
        Requests.Tell("logic.challengeHandler.resetMultiIsland", new() { ["islandIdList"] = Json.ToNode(islandIds) }, callback);

    public void UpdateIslandRewardTime(Action? callback = null) =>
        Requests.TellAndLog("logic.challengeHandler.updateIslandRewardTime", [], callback);

    public void SetIslandProductSpeedup(int islandId, Action? callback = null, Action? onFailure = null) =>
        Requests.TellAndLog("logic.challengeHandler.setProductSpeedup", new() { ["islandId"] = islandId }, callback, onFailure);

    public void SetChallengeGameResult(bool won) =>
        protocolClient?.Notify("logic.challengeHandler.setChallengeGameResult", new() { ["isOccupy"] = won });
}
