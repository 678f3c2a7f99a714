namespace Brakk.Game;

public sealed class WeatherParam
{
    public WeatherState CurrentWeather;
    public WeatherState NextWeather;

    /// <summary>Written from the device's local clock.</summary>
    public long LastChangeTimeStamp;
}
