using static Brakk.Server.SectionNames;

namespace Brakk.Server;

internal sealed class ProfileRoutes(ProfileStore profiles)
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
            router.Add($"{Handler}get{routeEnd}", request => profiles.Read(request.AccountId, section));
            router.AddCommand($"{Handler}set{routeEnd}", request => Store(request.AccountId, section, request.Body));
        }
    }

    private JsonObject LoadAll(Request request)
    {
        var reply = new JsonObject();
        foreach (string section in All)
            reply[section] = profiles.Read(request.AccountId, section);
        return reply;
    }

    private void SaveAll(Request request)
    {
        foreach (string section in RequiredInSave.Concat(OptionalInSave.Where(name => request.Text(name) != "null")))
            Store(request.AccountId, section, JsonReading.ParseObject(request.Text(section)));
    }

    private void Store(string account, string section, JsonObject? value)
    {
        if (value is not { Count: > 0 })
            throw RefusalException.Malformed(section);

        // The game takes its nickname only once it is confirmed, so an upload sent meanwhile still carries none.
        if (section == PlayerInfo && value["nickName"].AsText() == "")
            value["nickName"] = profiles.Read(account, PlayerInfo)["nickName"].AsText() ?? "";
        profiles.Write(account, section, value);
    }
}
