namespace Brakk.Game;

/// <summary>Duration texts and text widths.</summary>
public static partial class Util
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    /// <summary>"HH:MM:SS", with as many hours as it takes.</summary>
    public static string SecondsToTimeStr(int sec) =>
        FormattableString.Invariant($"{sec / SecondsPerHour:00}:{SecondsToMinutes(sec)}");

    /// <summary>"MM:SS"; whole hours are dropped.</summary>
    public static string SecondsToMinutes(int sec) =>
        FormattableString.Invariant($"{sec % SecondsPerHour / SecondsPerMinute:00}:{sec % SecondsPerMinute:00}");

    /// <summary>Minutes and seconds with their unit words, after the hours and days when there are any.</summary>
    public static string SecondsToTimeChineseLong(int sec)
    {
        var span = TimeSpan.FromSeconds(sec);
        string start = span.Days > 0 ? Days(span) + Hours(span) : span.Hours > 0 ? Hours(span) : "";
        return start + Minutes(span) + Seconds(span);
    }

    /// <summary>The two largest units with their unit words.</summary>
    public static string SecondsToTimeChineseDay(int sec)
    {
        var span = TimeSpan.FromSeconds(sec);
        if (span.Days > 0)
            return Days(span) + Hours(span);

        return span.Hours > 0 ? Hours(span) + Minutes(span) : Minutes(span) + Seconds(span);
    }

    /// <summary>Display width: a question mark and everything outside ASCII count 2.</summary>
    public static int GetStrLength(string? text) => text?.Sum(unit => char.IsAscii(unit) && unit != '?' ? 1 : 2) ?? 0;

    /// <summary>Sets the labels that show a text at the smallest of their sizes, so that a row of names reads as one.</summary>
    public static void ShareSmallestFontSize(IEnumerable<Label> labels)
    {
        Label[] shown = [.. labels.Where(label => label.Text != "" && label.FontSize > 0)];
        if (shown.Length == 0)
            return;

        float size = shown.Min(label => label.FontSize);
        foreach (Label label in shown)
            label.FontSize = size;
    }

    /// <summary>The font size at which a nickname fits its plate; 0 for no name.</summary>
    public static float GetNickNameFontSize(string? name) => string.IsNullOrEmpty(name) ? 0 : 36.15f - 1.15f * GetStrLength(name);

    private static string Days(TimeSpan span) => WithUnit(span.Days, "Time_Day");

    private static string Hours(TimeSpan span) => WithUnit(span.Hours, "Time_Hour");

    private static string Minutes(TimeSpan span) => WithUnit(span.Minutes, "Time_Min");

    private static string Seconds(TimeSpan span) => WithUnit(span.Seconds, "Time_Sec");

    private static string WithUnit(int count, string key) =>
        FormattableString.Invariant($"{count}{LocalizationData.Instance.GetText(key)}");
}
