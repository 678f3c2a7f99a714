namespace Brakk.Server;

/// <summary>An account as others see it. The game wrote its sections, so nothing in them is taken for granted.</summary>
internal sealed class AccountPlayer : Player
{
    private readonly ProfileStore profiles;
    private readonly JsonObject info;
    private readonly Lazy<JsonObject?> ship;
    private readonly Lazy<Loadout?> loadout;
    private readonly double? power;
    private readonly ShipLoad? load;

    public AccountPlayer(string id, ProfileStore profiles, ShipLoad load)
        : this(id, profiles, profiles.Read(id, SectionNames.PlayerInfo), load: load)
    {
    }

    /// <param name="info">The account's player info, as stored.</param>
    /// <param name="power">The power of its ship, when it is known already.</param>
    /// <param name="load">The rule within which its ship is served; null serves it as stored.</param>
    public AccountPlayer(string id, ProfileStore profiles, JsonObject info, double? power = null, ShipLoad? load = null)
    {
        this.profiles = profiles;
        this.info = info;
        this.power = power;
        this.load = load;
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

    /// <summary>
    /// The ship as stored, within the load of the tables in force: one stored when the server judged by other tables sails
    /// without its heaviest parts, as no ship over its load is served to others.
    /// </summary>
    public override JsonObject Ship()
    {
        var served = (JsonObject)(ship.Value ?? profiles.Read(UserId, ShipSection)).DeepClone();
        if (load != null)
            OverloadedShips.TakeOff(served, load);
        return served;
    }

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
