/*
 * Answers the game's ranking requests, all of which need a login because the caller is found by
 * the session's account id. AddTo registers the routes. Group builds the reply for both the drawn
 * and the refreshed group, with the caller first.
 */
namespace Brakk.Server;

internal sealed class RankRoutes(ServerWorld world)
{
    private const string Handler = "logic.rankHandler.";
    private const int TopPlaces = 200, OthersInGroup = 19;

    public void AddTo(Router router)
    {
        router.Add(Handler + "getTopRankUsers", TopList);
        router.Add(Handler + "getSelfRank", request => new JsonObject { ["selfRank"] = world.Players.PlaceOf(Caller(request)) });
        router.Add(Handler + "getWantedGameRankData", request =>
            Group(request, world.Matchmaker.ForRankingGroup(Caller(request), OthersInGroup)));
        router.AddRead(Handler + "updateWantedGameRankData", RefreshGroup);
    }

    /// <summary>
    /// A topN of 500 gives 200 places and 0 gives an empty list; Number refuses a negative one.
    /// </summary>
    private JsonObject TopList(Request request) => new()
    {
        ["RefreshTime"] = world.Clock.Seconds,
        ["RankData"] = world.Players.Ranked().Take(Math.Min(request.Number("topN"), TopPlaces)).Select(player => new JsonObject
        {
            ["userId"] = player.UserId,
            ["SelectCaptainId"] = player.CaptainId,
            ["nickName"] = player.NickName,
            ["Score"] = player.Score,
        }).ToJsonArray(),
    };

    private Func<JsonObject> RefreshGroup(Request request)
    {
        // Runs before the world's turn, so it touches only the request. The caller's id is dropped
        // because Group adds the caller itself.
        string[] others = [.. request.Texts("userIdList").Distinct().Where(id => id != request.AccountId).Take(OthersInGroup)
            .Where(id => id.Length <= Ids.MaxLength)];
        // OfType drops the nulls, so an id without a player shortens the group.
        return () => Group(request, others.Select(world.Players.Find).OfType<Player>());
    }

    private JsonObject Group(Request request, IEnumerable<Player> others) => new()
    {
        ["RankData"] = others.Prepend(Caller(request))
            .Select(player => new JsonObject { ["_id"] = player.UserId, ["PlayerInfo"] = player.Info(world.Clock) })
            .ToJsonArray(),
    };

    private Player Caller(Request request) => world.Players.Get(request.AccountId);
}
