/*
 * Records quick games and lists them for a player. A fight counts only if OpponentRoutes left an
 * offer for that opponent when it drew them, and recording takes the offer away. The record shows
 * both sides as they stand at that moment, the caller under keys that begin with "l" and the
 * opponent under "r".
 */
namespace Brakk.Server;

internal sealed class FightRecordRoutes(ServerWorld world)
{
    private const string Handler = "logic.fightRecordHandler.";

    public void AddTo(Router router)
    {
        router.AddCommand(Handler + "recordFight", Record);
        router.Add(Handler + "getFightRecord", request => new JsonObject
        {
            ["lastRefreshTime"] = world.Clock.Seconds,
            ["recordList"] = world.Fights.NewestFirst(request.AccountId).ToJsonArray(),
        });
    }

    /// <summary>Records a quick game, once, against an opponent that the server drew for the caller.</summary>
    private void Record(Request request)
    {
        if (request.Id("lUserId") != request.AccountId)
            throw new RefusalException(ReplyCode.Malformed, "Only the player who started a fight can record it.");
        string opponent = request.Id("rUserId");
        // Take both checks the offer and uses it up, so it must come before anything is stored: a
        // repeated request finds no offer and adds no second record.
        if (!world.Offers.Take(request.AccountId, OfferStore.QuickGame, opponent))
            throw new RefusalException(ReplyCode.NotFound, "That opponent was not drawn for you, or the fight is recorded already.");
        Player left = world.Players.Get(request.AccountId), right = world.Players.Get(opponent);
        var record = new JsonObject();
        AddSide(record, "l", left);
        AddSide(record, "r", right);

        world.Fights.Add(left.UserId, record);
        // A seeded opponent gets no copy, and a player who met their own account is not given the
        // record twice.
        if (right is AccountPlayer && right.UserId != left.UserId)
            world.Fights.Add(right.UserId, record);
    }

    private void AddSide(JsonObject record, string side, Player player)
    {
        record[side + "UserId"] = player.UserId;
        record[side + "RankIndex"] = world.Players.PlaceOf(player);
        record[side + "PlayerInfo"] = player.Info(world.Clock);
        record[side + "SkillData"] = player.Skills();
        record[side + "BrakkConfigure"] = player.Ship();
    }
}
