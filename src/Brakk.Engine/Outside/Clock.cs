namespace Brakk.Engine;

/// <summary>The device's calendar clock. For time inside the game see <see cref="Time"/>.</summary>
public static class Clock
{
    public static TimeZoneInfo Zone => World.Current.Outside.Zone;

    public static DateTime UtcNow => World.Current.Outside.Clock.GetUtcNow().UtcDateTime;

    /// <summary>What the device's clock shows, in <see cref="Zone"/>.</summary>
    public static DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Unspecified);

    public static long UnixSeconds => World.Current.Outside.Clock.GetUtcNow().ToUnixTimeSeconds();
}
