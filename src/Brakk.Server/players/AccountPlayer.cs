namespace Brakk.Server;

/// <summary>An account as others see it. The game wrote its sections, so nothing in them is taken for granted.</summary>
internal sealed class AccountPlayer : Player
{
    private readonly ProfileStore profiles;
    private readonly JsonObject info;
    private readonly Lazy<JsonObject?> ship;
    private readonly Lazy<Loadout?> loadout;
    private readonly double? power;

    public AccountPlayer(string id, ProfileStore profiles)
        : this(id, profiles, profiles.Read(id, SectionNames.PlayerInfo))
    {
    }

    /// <param name="info">The account's player info, as stored.</param>
    /// <param name="power">The power of its ship, when it is known already.</param>
    public AccountPlayer(string id, ProfileStore profiles, JsonObject info, double? power = null)
    {
        this.profiles = profiles;
        this.info = info;
        this.power = power;
        UserId = id;
        ship = new Lazy<JsonObject?>(() => profiles.Find(id, ShipSection));
        loadout = new Lazy<Loadout?>(() => ship.Value is { } stored ? Loadout.FromJson(stored) : null);
    }

    public override string UserId { get; }

    public override string NickName => info["nickName"].AsText() ?? "";

    public override int CaptainId => info["SelectCaptainId"].AsInt() ?? 1;

    public override long Score => info["Score"].AsLong() ?? 0;

    public override double Power => power ?? loadout.Value?.Power ?? 0;

    internal override bool HasHull => loadout.Value != null;

    internal override int QuickGamesPlayed => info["QuickGameAllCount"].AsInt() ?? 0;

    public override JsonObject Ship() => (JsonObject)(ship.Value ?? profiles.Read(UserId, ShipSection)).DeepClone();

    public override JsonObject Skills() => profiles.Read(UserId, SectionNames.Skills);

    private string ShipSection => info["SelectConfigureIndex"].AsInt() switch
    {
        2 => SectionNames.Ship2,
        3 => SectionNames.Ship3,
        _ => SectionNames.Ship1,
    };

    internal override JsonObject Info(ServerClock clock)
    {
        var served = (JsonObject)info.DeepClone();

        // The game starts its new week when it is next opened; until then last week's wins must not rank against this week's.
        if (info[WeeklyCounters.StampKey].AsLong() is long stamp and > 0 && stamp < clock.WeekStart)
            new WeeklyCounters(0, 0, 0).WriteTo(served, clock.WeekStart);
        return served;
    }
}
