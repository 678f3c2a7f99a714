/*
 * Writes the current and the next weather into their labels and icons, and is run by ActivityPanel
 * on both Init and Show, so that reopening the carousel reads the forecast afresh.
 */
namespace Brakk.Game;

/// <summary>The carousel's forecast.</summary>
public sealed class WeatherArea : Component
{
    public required Label weatherTitle, nextWeatherTitle, weatherDesc, nextWeatherDesc;
    public required Sprite weatherIcon, nextWeatherIcon;

    public void Init()
    {
        WeatherData table = WeatherData.Instance;
        weatherTitle.Text = table.GetCurrentTilte();
        weatherDesc.Text = table.GetCurrentDesc();
        weatherIcon.Name = table.GetCurrentSprite();

        // The table knows the current weather by itself, but has to be told which state comes
        // next.
        WeatherState next = ActivityData.Instance.activityData.WeatherData.NextWeather;
        nextWeatherTitle.Text = table.GetTitle(next);
        nextWeatherDesc.Text = table.GetDesc(next);
        nextWeatherIcon.Name = table.GetSprite(next);
    }
}
