using static Brakk.Server.SectionNames;

namespace Brakk.Server;

/// <summary>The profile's sections, each checked against what the game writes before it is stored.</summary>
internal sealed class ProfileRoutes(ServerWorld world)
{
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
        router.AddCommand(Handler + "saveAllPlayerData", SaveAll);
        foreach ((string routeEnd, string section) in SingleSections)
        {
            router.Add($"{Handler}get{routeEnd}", request => Profiles.Read(request.AccountId, section));
            router.AddCommand($"{Handler}set{routeEnd}", request => Store(request.AccountId, (section, request.Body)));
        }
    }

    private JsonObject LoadAll(Request request)
    {
        var reply = new JsonObject();
        foreach (string section in All)
            reply[section] = Profiles.Read(request.AccountId, section);
        return reply;
    }

    private void SaveAll(Request request) => Store(
        request.AccountId,
        [
            .. RequiredInSave.Concat(OptionalInSave.Where(name => request.Text(name) != "null"))
                .Select(section => (section, JsonReading.ParseObject(request.Text(section)))),
        ]);

    private ProfileStore Profiles => world.Profiles;

    /// <summary>Stores all of the sections, or refuses them all.</summary>
    private void Store(string account, params (string Section, JsonObject? Value)[] sent)
    {
        (string Section, JsonObject Value)[] sections =
            [.. sent.Select(entry => (entry.Section, Checked(account, entry.Section, entry.Value)))];
        HeldParts.Check(
            HeldParts.Holders.ToDictionary(section => section, section => Profiles.Find(account, section)),
            sections.ToDictionary());
        foreach ((string section, JsonObject value) in sections)
            Profiles.Write(account, section, value);
    }

    private JsonObject Checked(string account, string section, JsonObject? value)
    {
        if (value is not { Count: > 0 })
            throw RefusalException.Malformed(section);
        SectionShapes.Check(section, value);
        if (section == PlayerInfo)
            KeepNickNameRules(account, value);
        return value;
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
