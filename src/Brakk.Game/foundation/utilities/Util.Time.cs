using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// Time stamps are Unix seconds. They convert to and from local time through the local epoch, that is with the offset which the
/// time zone had in January 1970, whatever the season.
/// </summary>
public static partial class Util
{
    private const long LargestStamp = 9999999999999;
    private const int StampDigits = 10;

    /// <summary>
    /// The present as a converted server stamp would show it. Compare server stamps with this and never with the local clock,
    /// which is an hour ahead of it in summer time.
    /// </summary>
    public static DateTime NowForServerStamps => LocalEpoch + (Clock.UtcNow - DateTime.UnixEpoch);

    private static DateTime LocalEpoch => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Clock.Zone);

    /// <summary>A stamp of more than ten digits (milliseconds) is logged and read by its first ten.</summary>
    public static DateTime TimeStamp2DateTime(long stamp)
    {
        if (TryShorten(stamp, out long seconds))
            Log.Warning("<color=#FF0000>Error Num! </color>");

        return LocalEpoch.AddSeconds(seconds);
    }

    /// <inheritdoc cref="TimeStamp2DateTime(long)"/>
    public static DateTime TimeStamp2DateTime(double stamp)
    {
        if (!TryShorten((long)stamp, out long seconds))
            return LocalEpoch.AddSeconds(stamp);

        Log.Warning("<c=#FF0000>Error Num! </c>");
        return LocalEpoch.AddSeconds(seconds);
    }

    public static long DateTime2TimeStamp(DateTime time) => Tick2TimeStamp(time.Ticks);

    /// <summary>Whether a stored time is a tick count, as older versions wrote, instead of a stamp.</summary>
    public static bool isTick(long value) => value > LargestStamp;

    public static long Tick2TimeStamp(long ticks) => (ticks - LocalEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>A stored time as a stamp, whether it was stored as one or as a tick count.</summary>
    public static long ToTimeStamp(long stored) => isTick(stored) ? Tick2TimeStamp(stored) : stored;

    public static DateTime MilliSecTimeStampToDateTime(long milliseconds) => LocalEpoch.AddMilliseconds(milliseconds);

    public static DateTime MilliSecTimeStampToDateTime(string milliseconds) =>
        MilliSecTimeStampToDateTime(long.Parse(milliseconds, CultureInfo.InvariantCulture));

    public static double SystemTicksToSecond(long ticks) => (double)ticks / TimeSpan.TicksPerSecond;

    public static double SystemTicksToDay(long ticks) => SystemTicksToSecond(ticks) / 60 / 60 / 24;

    public static long SystemSecondToTicks(double seconds) => (long)(seconds * TimeSpan.TicksPerSecond);

    /// <summary>Weeks run from Monday to Sunday; the test goes by elapsed time, not by calendar dates.</summary>
    public static bool IsInSameWeek(DateTime start, DateTime end)
    {
        int weekday = end.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)end.DayOfWeek;
        return (end - start).TotalDays < weekday;
    }

    private static bool TryShorten(long stamp, out long seconds)
    {
        Span<char> digits = stackalloc char[20];
        stamp.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        seconds = length > StampDigits ? long.Parse(digits[..StampDigits], CultureInfo.InvariantCulture) : stamp;
        return length > StampDigits;
    }
}
