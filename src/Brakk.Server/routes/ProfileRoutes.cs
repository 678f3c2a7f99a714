using static Brakk.Server.SectionNames;

namespace Brakk.Server;

/// <summary>The profile's sections, each checked against what the game writes before it is stored.</summary>
internal sealed class ProfileRoutes(ServerWorld world)
{
    /// <summary>The member of a whole save's reply that names the ships, from 1, whose heaviest parts were stored in the pool.</summary>
    public const string LightenedShips = "lightenedShips";

    private const string Handler = "logic.playerDataHandler.";

    private static readonly (string RouteEnd, string Section)[] SingleSections =
    [
        ("PlayerInfo", PlayerInfo), ("ChestData", Chests), ("BrakkPool", Pool),
        ("BrakkConfigure1", Ship1), ("BrakkConfigure2", Ship2), ("BrakkConfigure3", Ship3),
        ("SkillData", Skills), ("MissionData", Missions), ("GuideData", Guide),
        ("ShopGiftJsonDataData", ShopGifts), ("LeagueGameData", League),
    ];

    private static readonly string[] RequiredInSave = [PlayerInfo, Chests, Pool, Ship1, Ship2, Ship3, SignIn, Skills];

    /// <summary>The game sends the text "null" for one of these that it does not hold; the stored one then stays.</summary>
    private static readonly string[] OptionalInSave = [Missions, ShopGifts, League];

    public void AddTo(Router router)
    {
        router.Add(Handler + "GetAllPlayerData", LoadAll);
        router.AddRead(Handler + "saveAllPlayerData", SaveAll);
        foreach ((string routeEnd, string section) in SingleSections)
        {
            router.Add($"{Handler}get{routeEnd}", request => Profiles.Read(request.AccountId, section));
            router.AddReadCommand($"{Handler}set{routeEnd}", request =>
            {
                JsonObject value = Shaped(section, request.Body);
                return () => StoreOne(request.AccountId, section, value);
            });
        }
    }

    private JsonObject LoadAll(Request request)
    {
        var reply = new JsonObject();
        foreach (string section in All)
            reply[section] = Profiles.Read(request.AccountId, section);
        return reply;
    }

    /// <summary>
    /// Stores all of the sections, or refuses them all. A ship over its load by the server's tables has its heaviest parts stored
    /// in the pool instead; the reply names such ships under <see cref="LightenedShips"/>.
    /// </summary>
    /// <remarks>
    /// The whole profile brings its pool and its ships together, so what its ships carry is held by the profile that it sends.
    /// Its sections are parsed and checked before its turn, which is left only the nickname's check, the load and the writes.
    /// </remarks>
    private Func<JsonObject> SaveAll(Request request)
    {
        (string Section, JsonObject Value)[] sections =
        [
            .. RequiredInSave.Concat(OptionalInSave.Where(name => request.Text(name) != "null"))
                .Select(section => (section, Shaped(section, JsonReading.ParseObject(request.Text(section))))),
        ];
        return () =>
        {
            foreach ((string section, JsonObject value) in sections)
                KeepRules(request.AccountId, section, value);
            int[] lightened = OverloadedShips.Lighten(sections.ToDictionary(), world.Load);
            foreach ((string section, JsonObject value) in sections)
                Profiles.Write(request.AccountId, section, value);
            return lightened.Length == 0 ? [] : new JsonObject { [LightenedShips] = lightened.Select(number => (JsonNode?)number).ToJsonArray() };
        };
    }

    private ProfileStore Profiles => world.Profiles;

    /// <summary>A ship sent alone carries only parts that the stored pool and ships hold.</summary>
    private void StoreOne(string account, string section, JsonObject value)
    {
        KeepRules(account, section, value);
        if (HeldParts.IsShip(section))
        {
            if (PartShapes.LoadFault(value, world.Load) is { } fault)
                throw new RefusalException(ReplyCode.Malformed, $"{section}: {fault}.");
            HeldParts.Check(HeldParts.Holders.ToDictionary(holder => holder, holder => Profiles.Find(account, holder)), section, value);
        }
        Profiles.Write(account, section, value);
    }

    /// <summary>A section as the game writes it, checked by its shape alone, which needs nothing of the world.</summary>
    private static JsonObject Shaped(string section, JsonObject? value)
    {
        if (value is not { Count: > 0 })
            throw RefusalException.Malformed(section);
        SectionShapes.Check(section, value);
        return value;
    }

    private void KeepRules(string account, string section, JsonObject value)
    {
        if (section == PlayerInfo)
            KeepNickNameRules(account, value);
    }

    /// <summary>A nickname that changes here must pass the same rules as one set by its own route.</summary>
    private void KeepNickNameRules(string account, JsonObject info)
    {
        string stored = Profiles.Read(account, PlayerInfo)["nickName"].AsText() ?? "";

        // The game takes its nickname only once it is confirmed, so an upload sent meanwhile still carries none.
        string? sent = info["nickName"].AsText();
        if (sent == "" || sent == null)
            info["nickName"] = stored;
        else if (sent != stored)
            world.Players.CheckNickName(sent, account);
    }
}
