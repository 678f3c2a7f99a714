namespace Brakk.Engine;

/// <summary>Everything a <see cref="World"/> knows of what lies beyond it. Tests hand in their own.</summary>
public sealed record Outside
{
    /// <summary>The folder for all that the run stores. It must exist.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Receives every log line, from any thread.</summary>
    public required Action<LogLevel, string> Log { get; init; }

#pragma warning disable RS0030 // A real run's clock, zone and seed; tests hand in their own.
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Local;

    public int Seed { get; init; } = Random.Shared.Next();
#pragma warning restore RS0030

    /// <summary>Null: an id is made once and kept in the data folder.</summary>
    public string? DeviceId { get; init; }

    public IHost? Host { get; init; }

    /// <summary>The language that the system is set to, as the platform names it ("zh_TW.UTF-8", "zh-Hans-CN"); null: none.</summary>
    public string? Locale { get; init; }

    public TemplateCatalog Templates { get; init; } = new();

    public ArtLibrary? Art { get; init; }

    /// <summary>Null: nothing ever plays.</summary>
    public SoundLibrary? Sounds { get; init; }

    /// <summary>False when nobody will look at the frames, so that work which only shows can be skipped.</summary>
    public bool IsWatched { get; init; }
}
