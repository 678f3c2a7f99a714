namespace Brakk.Desktop;

/// <summary>How a <see cref="GameSession"/> is started.</summary>
public sealed record SessionOptions
{
    public required string DataFolder { get; init; }

    public Action<LogLevel, string> Log { get; init; } = static (_, _) => { };

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Local;

    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>See <see cref="Outside.IsWatched"/>.</summary>
    public bool IsWatched { get; init; }

    /// <summary>The outside of a world with these options and no host.</summary>
    public Outside ToOutside() => new()
    {
        DataFolder = DataFolder,
        Log = Log,
        Clock = Clock,
        Zone = Zone,
        Seed = Seed,
        IsWatched = IsWatched,
        Art = Assets.Art,
        Sounds = Assets.Sounds,
        Templates = Assets.Templates,
    };
}
