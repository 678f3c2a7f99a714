namespace Brakk.Server;

/// <summary>Someone who can be met: an account or a seeded player. Every JSON object that it gives is a fresh copy.</summary>
public abstract class Player
{
    public abstract string UserId { get; }

    public abstract string NickName { get; }

    public abstract int CaptainId { get; }

    public abstract long Score { get; }

    /// <summary>The measure by which opponents are matched; of two ships, the one with more should win.</summary>
    public abstract double Power { get; }

    public int LeagueLevel => Levels.LeagueLevelOf(Score);

    public int GameLevel => Levels.GameLevelOf(Score);

    internal virtual bool HasHull => true;

    /// <summary>A seeded player has played plenty.</summary>
    internal virtual int QuickGamesPlayed => int.MaxValue;

    /// <summary>The selected ship.</summary>
    public abstract JsonObject Ship();

    public abstract JsonObject Skills();

    internal abstract JsonObject Info(ServerClock clock);

    internal JsonObject ToRecord(ServerClock clock) => new()
    {
        ["PlayerInfo"] = Info(clock),
        ["BrakkConfigure"] = Ship(),
        ["SkillData"] = Skills(),
        ["userId"] = UserId,
    };
}
