/*
 * Picks opponents through the world's matchmaker and answers with their records. Quick games also
 * leave an offer in the world's store, which FightRecordRoutes takes when the fight is recorded;
 * without it, the record is refused. The wanted and league lists and the exchange leave no offer.
 * The session remembers the last quick game opponent for the next draw.
 */
namespace Brakk.Server;

/// <summary>Who the caller fights in the quick, wanted, league and practice games.</summary>
internal sealed class OpponentRoutes(ServerWorld world)
{
    private const string RankHandler = "logic.rankHandler.", WantedHandler = "logic.wantedGameHandler.";
    private const int MaxIds = 20;

    public void AddTo(Router router)
    {
        router.Add(RankHandler + "getQuickGamePlayer", QuickGame);
        // A caller who reports no quick games yet meets the fixed first opponent; otherwise the
        // usual draw applies.
        router.Add(RankHandler + "getQuickGameGuidePlayer", request =>
            request.Number("quickGameAllCount") == 0 ? FirstGame(request) : QuickGame(request));
        router.Add(RankHandler + "getPlayerServerDataByUserId", request => Record(world.Players.Get(request.Id("userId"))));
        router.Add(WantedHandler + "getOpponent", request => List(world.Matchmaker.ForWantedGame(Caller(request))));
        router.Add(WantedHandler + "getLeagueOpponent", request =>
            List(world.Matchmaker.ForLeague(Caller(request), request.Number("scoreLevel"))));
        router.AddRead(WantedHandler + "getOpponetDataByIds", request =>
        {
            // The list is cut to 20 before long ids are dropped, so a long id uses up a place:
            // with two among the first 20 of 25, at most 18 are looked up.
            string[] ids = [.. request.Texts("userIdArray").Take(MaxIds).Where(id => id.Length <= Ids.MaxLength)];
            // Ids that match no player are left out, so the reply can be shorter than the request
            // and its places need not line up with it.
            return () => List(ids.Select(world.Players.Find).OfType<Player>());
        });
        router.Add(WantedHandler + "refreshOpponent", Exchange);
    }

    private JsonObject QuickGame(Request request)
    {
        // The last opponent is handed to the matchmaker before the new one replaces it in the
        // session.
        Player opponent = world.Matchmaker.ForQuickGame(Caller(request), request.Session.LastOpponentId);
        request.Session.LastOpponentId = opponent.UserId;
        world.Offers.Add(request.AccountId, OfferStore.QuickGame, opponent.UserId);
        return Record(opponent);
    }

    private JsonObject FirstGame(Request request)
    {
        world.Offers.Add(request.AccountId, OfferStore.QuickGame, SeededPlayers.FirstOpponent.UserId);
        return Record(SeededPlayers.FirstOpponent);
    }

    private JsonObject Exchange(Request request)
    {
        // Read only to refuse an index past the end of the list; the value itself is not used.
        request.Number("oppoIndex", max: Matchmaker.ListLength - 1);
        JsonObject league = world.Profiles.Read(request.AccountId, SectionNames.League);
        // A section without an "opponentIds" array counts as an empty list.
        string?[] listed = [.. (league["opponentIds"] as JsonArray ?? []).Select(id => id.AsText())];
        Player opponent = world.Matchmaker.ForExchange(Caller(request), request.Number("changeTimes"), listed);
        return new JsonObject { ["data"] = Record(opponent) };
    }

    private Player Caller(Request request) => world.Players.Get(request.AccountId);

    private JsonObject Record(Player player) => player.ToRecord(world.Clock);

    private JsonObject List(IEnumerable<Player> players) => new() { ["data"] = players.Select(Record).ToJsonArray() };
}
