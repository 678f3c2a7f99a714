namespace Brakk.Server;

internal sealed class UserRoutes(ServerWorld world)
{
    private const string Handler = "connector.userHandler.";

    /// <summary>
    /// The most that a uid, a password or a zone may hold: far more than any that a host gives, and short enough that hashing and
    /// storing it costs the world nothing to speak of.
    /// </summary>
    public const int MaxIdLength = 1024;

    /// <summary>What a channel report keeps may come to this as stored: device names and channel ids are short.</summary>
    public const int MaxChannelLength = 4 * MaxIdLength;

    /// <summary>The rest of a channel report identifies the device or the person, and may be the uid itself.</summary>
    private static readonly string[] KeptChannelKeys = ["channelId", "devicetype", "srcCode", "resCode"];

    public void AddTo(Router router)
    {
        router.AddOpen("connector.entryHandler.entry", Enter);
        router.AddOpen(Handler + "getMinVersionInfo", _ => new JsonObject { ["minVersionCode"] = world.MinVersionCode });
        router.AddOpenRead(Handler + "getIsExistUser", request =>
        {
            string uid = Uid(request);
            return () => new JsonObject { ["isExist"] = world.Accounts.FindByUid(uid) != null };
        });
        router.AddOpenRead(Handler + "registerUser", Register);
        router.AddOpenRead(Handler + "loginUser", LogIn);
        router.AddReadCommand(Handler + "setChannelInfo", SetChannel);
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
        Uid(request);
        return [];
    }

    private static string Uid(Request request) => Fitting(request, "uid", filled: true);

    /// <summary>A text of at most <see cref="MaxIdLength"/>, and when <paramref name="filled"/>, of one at least.</summary>
    private static string Fitting(Request request, string key, bool filled = false) =>
        request.Text(key, MaxIdLength) is { } text && (text.Length > 0 || !filled) ? text : throw RefusalException.Malformed(key);

    /// <summary>The host's zone, which the game sends as it has it, of whatever kind.</summary>
    private static string ZoneOf(Request request) => request.Body["zoneId"] switch
    {
        JsonValue zone when zone.IsLongerThan(MaxIdLength) => throw RefusalException.Malformed("zoneId"),
        JsonValue zone => zone.ToString(),
        _ => "",
    };

    private Func<JsonObject> Register(Request request)
    {
        string password = Fitting(request, "password", filled: true), uid = Uid(request), zoneId = ZoneOf(request);
        return () =>
        {
            if (world.Accounts.FindByUid(uid) != null)
                return Router.Refusal(ReplyCode.AlreadyRegistered, "This player is registered already.");
            Account account = CreateAccount(world, uid, password, zoneId);
            return new JsonObject { ["shortId"] = account.ShortId.ToString() };
        };
    }

    private Func<JsonObject> LogIn(Request request)
    {
        string password = Fitting(request, "password"), uid = Uid(request);
        return () =>
        {
            if (world.Accounts.FindByUid(uid) is not { } account || !world.Accounts.HasPassword(account, password))
                throw new RefusalException(ReplyCode.NotLoggedIn, "The player is unknown or the password is wrong.");
            request.Session.AccountId = account.Id;
            return new JsonObject { ["_id"] = account.Id, ["zoneId"] = account.ZoneId };
        };
    }

    private Action SetChannel(Request request)
    {
        var channel = new JsonObject();
        foreach (string key in KeptChannelKeys)
            channel[key] = request.Body[key]?.DeepClone();
        string json = channel.ToJsonString();
        if (json.Length > MaxChannelLength)
            throw new RefusalException(ReplyCode.Malformed, "The channel report is longer than any that the game sends.");
        return () => world.Accounts.SetChannel(request.AccountId, json);
    }
}
