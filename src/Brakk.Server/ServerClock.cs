using System.Globalization;

namespace Brakk.Server;

/// <summary>
/// Local times are the local epoch plus Unix seconds, as in the game. They ignore summer time on purpose: the game compares
/// them with stamps that it converts the same way.
/// </summary>
internal sealed class ServerClock(TimeProvider time, TimeZoneInfo zone)
{
    public const int SecondsPerHour = 3600, SecondsPerWeek = 7 * 24 * SecondsPerHour;

    private readonly DateTime localEpoch = DateTime.UnixEpoch + zone.GetUtcOffset(DateTimeOffset.UnixEpoch);

    public long Milliseconds => time.GetUtcNow().ToUnixTimeMilliseconds();

    public long Seconds => time.GetUtcNow().ToUnixTimeSeconds();

    public string LocalText => Local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The stamp of the latest Sunday 00:00.</summary>
    public long WeekStart
    {
        get
        {
            DateTime today = Local.Date;
            return (long)(today.AddDays(-(int)today.DayOfWeek) - localEpoch).TotalSeconds;
        }
    }

    private DateTime Local => localEpoch.AddSeconds(Seconds);
}
