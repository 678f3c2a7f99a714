namespace Brakk.Server;

internal sealed class IslandRoutes(ServerWorld world)
{
    private const string Handler = "logic.challengeHandler.";
    private const int LastProductType = 8;

    /// <summary>A holder without a ship cannot defend; past so many of them, the island is defended by a seeded player.</summary>
    private const int HoldersLookedAt = 5;

    public void AddTo(Router router)
    {
        router.Add(Handler + "getRivalList", RivalList);
        router.Add(Handler + "getRefreshRivalData", OtherRival);
        router.Add(Handler + "getOccupyIslandList", request =>
            new JsonObject { ["islandList"] = world.Islands.OccupationsOf(request.AccountId).ToJsonArray() });
        router.AddCommand(Handler + "occupyIsland", Occupy);
        router.AddCommand(Handler + "defeatRival", Defeat);
        router.AddCommand(Handler + "resetIsland", request => world.Islands.Reset(request.AccountId, request.Number("islandId")));
        router.AddReadCommand(Handler + "resetMultiIsland", ResetMany);
        router.AddCommand(Handler + "updateIslandRewardTime", request =>
            world.Islands.StampRewardTime(request.AccountId, world.Clock.Seconds));
        router.AddCommand(Handler + "setProductSpeedup", SpeedUp);
        router.AddCommand(Handler + "setChallengeGameResult", request =>
            world.Events.Add(request.AccountId, "ChallengeResult", new JsonObject { ["isOccupy"] = request.Flag("isOccupy") }));
    }

    private static int IslandOf(Request request) => request.Number("islandId", 1, IslandChart.Count);

    private static JsonObject Rival(Player player, int island) => new()
    {
        ["userId"] = player.UserId,
        ["nickName"] = player.NickName,
        ["SelectCaptainId"] = player.CaptainId,
        ["islandId"] = island,
    };

    private JsonObject RivalList(Request request)
    {
        Player caller = world.Players.Get(request.AccountId);
        var rivals = new List<Player>();
        for (int island = 1; island <= IslandChart.Count; island++)
        {
            Player? holder = world.Islands.LatestOtherHolders(caller.UserId, island, world.Clock.Seconds, HoldersLookedAt)
                .Select(world.Players.Get)
                .FirstOrDefault(player => player.HasHull);
            rivals.Add(holder ?? world.Matchmaker.ForIsland(caller, island, [.. rivals.Select(rival => rival.UserId)]));
        }

        for (int island = 1; island <= rivals.Count; island++)
            Offer(caller.UserId, island, rivals[island - 1]);
        return new JsonObject { ["rivalList"] = rivals.Select((rival, index) => Rival(rival, index + 1)).ToJsonArray() };
    }

    private JsonObject OtherRival(Request request)
    {
        int island = IslandOf(request);
        Player rival = world.Matchmaker.ForIsland(world.Players.Get(request.AccountId), island, [request.Id("rivalUserId")]);
        Offer(request.AccountId, island, rival);
        return new JsonObject { ["islandInfo"] = Rival(rival, island) };
    }

    /// <summary>Only an account can lose an island; a seeded player holds none, so beating one takes nothing.</summary>
    private void Offer(string account, int island, Player rival)
    {
        if (rival is AccountPlayer)
            world.Offers.Add(account, island, rival.UserId);
    }

    private void Occupy(Request request)
    {
        int product = request.Number("productType", 1, LastProductType);
        int rate = request.Number("rate"), hours = request.Number("resetHour", min: 1);
        if (!world.Islands.Occupy(request.AccountId, IslandOf(request), world.Clock.Seconds, product, rate, hours))
            throw new RefusalException(ReplyCode.Conflict, "The goods of the last occupation have not been collected.");
    }

    /// <summary>
    /// Takes the island from a rival that the server offered the caller for it, once per offer. A rival who has lost or left the
    /// island since, or a seeded player, loses nothing.
    /// </summary>
    private void Defeat(Request request)
    {
        int island = IslandOf(request);
        string loser = request.Id("rivalUserId");
        if (world.Players.Find(loser) is SeededPlayer)
            return;
        if (!world.Offers.Take(request.AccountId, island, loser))
            throw new RefusalException(ReplyCode.NotFound, "That rival was not offered to you for that island, or was beaten already.");
        if (!world.Islands.MarkLost(loser, island, world.Clock.Seconds))
            return;

        // The mail names the winner, whom the loser may then challenge for the island.
        Player winner = world.Players.Get(request.AccountId);
        world.Offers.Add(loser, island, winner.UserId);
        world.Mail.Post(loser, new Mail(
            ServerTexts.Get("Server_DefeatTitle", world.MailLanguage),
            ServerTexts.Get("Server_DefeatText", world.MailLanguage, winner.NickName),
            Rival(winner, island).ToJsonString(),
            "defeat"));
    }

    /// <summary>Resets those of the caller's occupations that the list names, so that no list costs more than they do.</summary>
    private Action ResetMany(Request request)
    {
        HashSet<int> named = [.. request.Numbers("islandIdList")];
        return () =>
        {
            IEnumerable<int> held = world.Islands.OccupationsOf(request.AccountId).Select(occupation => (int)occupation["islandId"]!);
            foreach (int island in held.Where(named.Contains))
                world.Islands.Reset(request.AccountId, island);
        };
    }

    private void SpeedUp(Request request)
    {
        if (!world.Islands.SpeedUp(request.AccountId, IslandOf(request)))
            throw new RefusalException(ReplyCode.NotFound, "You do not hold that island.");
    }
}
