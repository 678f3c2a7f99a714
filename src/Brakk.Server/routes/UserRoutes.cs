namespace Brakk.Server;

internal sealed class UserRoutes(ServerWorld world)
{
    private const string Handler = "connector.userHandler.";

    /// <summary>The rest of a channel report identifies the device or the person, and may be the uid itself.</summary>
    private static readonly string[] KeptChannelKeys = ["channelId", "devicetype", "srcCode", "resCode"];

    public void AddTo(Router router)
    {
        router.AddOpen("connector.entryHandler.entry", Enter);
        router.AddOpen(Handler + "getMinVersionInfo", _ => new JsonObject { ["minVersionCode"] = world.MinVersionCode });
        router.AddOpen(Handler + "getIsExistUser", request => new JsonObject { ["isExist"] = AccountOf(request) != null });
        router.AddOpen(Handler + "registerUser", Register);
        router.AddOpen(Handler + "loginUser", LogIn);
        router.AddCommand(Handler + "setChannelInfo", SetChannel);
        router.AddCommand(Handler + "loginOut", request => request.Session.AccountId = null);
    }

    /// <summary>Makes the account and its first profile.</summary>
    public static Account CreateAccount(ServerWorld world, string uid, string password, string zoneId)
    {
        Account account = world.Accounts.Create(uid, password, zoneId);
        foreach ((string section, JsonObject value) in StarterProfile.Sections())
            world.Profiles.Write(account.Id, section, value);
        return account;
    }

    private static JsonObject Enter(Request request)
    {
        request.FilledText("uid");
        return [];
    }

    private Account? AccountOf(Request request) => world.Accounts.FindByUid(request.FilledText("uid"));

    private JsonObject Register(Request request)
    {
        string password = request.FilledText("password");
        if (AccountOf(request) != null)
            return Router.Refusal(ReplyCode.AlreadyRegistered, "This player is registered already.");
        string zoneId = request.Body["zoneId"] is JsonValue zone ? zone.ToString() : "";
        Account account = CreateAccount(world, request.Text("uid"), password, zoneId);
        return new JsonObject { ["shortId"] = account.ShortId.ToString() };
    }

    private JsonObject LogIn(Request request)
    {
        string password = request.Text("password");
        if (AccountOf(request) is not { } account || !world.Accounts.HasPassword(account, password))
            throw new RefusalException(ReplyCode.NotLoggedIn, "The player is unknown or the password is wrong.");
        request.Session.AccountId = account.Id;
        return new JsonObject { ["_id"] = account.Id, ["zoneId"] = account.ZoneId };
    }

    private void SetChannel(Request request)
    {
        var channel = new JsonObject();
        foreach (string key in KeptChannelKeys)
            channel[key] = request.Body[key]?.DeepClone();
        world.Accounts.SetChannel(request.AccountId, channel);
    }
}
