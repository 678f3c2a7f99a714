namespace Brakk.Game;

/// <summary>
/// The weather, which changes every twelve hours by the device's clock and belongs to the device, not the player.
/// </summary>
public sealed class ActivityData : IJsonData<ActivityData>
{
    private const string fileName = "ActivityData";
    private const int HoursPerWeather = 12;
    private const int CalmQuickGames = 2;

    public ActivityParam activityData;

    public ActivityData()
    {
        activityData = InitRecord<ActivityParam>(fileName, IsSound);
        activityData.WeatherData ??= new WeatherParam();
    }

    public void SaveData() => SaveData(Json.Write(activityData));

    /// <summary>The weather that the player meets: always normal for the first two quick games.</summary>
    public WeatherState GetCurrentWeather() =>
        PlayerData.Instance.QuickGameAllCount < CalmQuickGames ? WeatherState.Normal : activityData.WeatherData.CurrentWeather;

    /// <summary>Makes one change when it is due, however long ago the last one was, and gives the recorded weather.</summary>
    public WeatherState GetAndCheckCurrentWeather()
    {
        var weather = activityData.WeatherData;
        var now = Clock.Now;
        if ((now - Util.TimeStamp2DateTime(weather.LastChangeTimeStamp)).TotalHours >= HoursPerWeather)
        {
            var drawn = DrawOtherThan(weather.CurrentWeather);
            weather.LastChangeTimeStamp = Util.DateTime2TimeStamp(now);
            weather.CurrentWeather = weather.NextWeather;
            weather.NextWeather = drawn;
            SaveData();
        }

        return weather.CurrentWeather;
    }

    private static WeatherState DrawOtherThan(WeatherState excluded) =>
        Rng.Game.Pick(Array.FindAll(Enum.GetValues<WeatherState>(), state => state != excluded));

    private static bool IsSound(ActivityParam record) =>
        record.WeatherData is { } weather && Enum.IsDefined(weather.CurrentWeather) && Enum.IsDefined(weather.NextWeather);
}
