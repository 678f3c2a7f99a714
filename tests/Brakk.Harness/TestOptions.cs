namespace Brakk.Harness;

/// <summary>The outside that a <see cref="TestGame"/> meets.</summary>
public sealed record TestOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A Wednesday morning unless set.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 4, 10, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    public Language Language { get; init; } = Language.EN_GB;

    /// <summary>The system's language, as the desktop reads it; none unless set.</summary>
    public string? Locale { get; init; }

    /// <summary>True for pictures: particles and other things that only show are played too.</summary>
    public bool IsWatched { get; init; }

    /// <summary>Offers may open by themselves in the lobby, as they do for a player.</summary>
    public bool ShowsOffers { get; init; }

    /// <summary>A purchase becomes an order on the server, whose push decides it.</summary>
    public bool PaysThroughServer { get; init; }

    /// <summary>Switches the content update on, against this address.</summary>
    public string? ContentUrl { get; init; }
}
