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

    private void Record(Request request)
    {
        if (request.Id("lUserId") != request.AccountId)
            throw new RefusalException(ReplyCode.Malformed, "Only the player who started a fight can record it.");
        Player left = world.Players.Get(request.AccountId), right = world.Players.Get(request.Id("rUserId"));
        var record = new JsonObject();
        AddSide(record, "l", left);
        AddSide(record, "r", right);

        world.Fights.Add(left.UserId, record);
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
