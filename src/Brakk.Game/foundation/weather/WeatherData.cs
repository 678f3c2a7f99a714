/*
 * Finds each weather's row by the enum value's name and reads one column of it. The getters for
 * the current weather ask ActivityData at each call, so they follow a change without a reload.
 */
using System.Globalization;

namespace Brakk.Game;

/// <summary>Texts, icon and battle parameters of each weather. An empty parameter reads 1.</summary>
public sealed class WeatherData : ICSVData<WeatherData>
{
    public WeatherData() => InitData("WeatherData");

    /// <summary>
    /// Only reads the recorded weather; a change that is due is not made here.
    /// </summary>
    private static WeatherState Weather => ActivityData.Instance.GetCurrentWeather();

    public string GetTitle(WeatherState state) => Read("Title", state);

    public string GetDesc(WeatherState state) => Read("Desc", state);

    public string GetSprite(WeatherState state) => Read("Sprite", state);

    public string GetCurrentTilte() => GetTitle(Weather);

    public string GetCurrentDesc() => GetDesc(Weather);

    public string GetCurrentSprite() => GetSprite(Weather);

    public float GetValue1() => CurrentValue("Value1");

    public float GetValue2() => CurrentValue("Value2");

    public float GetValue3() => CurrentValue("Value3");

    private string Read(string column, WeatherState state) => GetProperty(column, Names<WeatherState>.Of(state));

    private float CurrentValue(string column)
    {
        string cell = Read(column, Weather);
        // Unlike GetPropertyToFloat, which gives 0; a missing row or column also ends up as 1.
        return cell.Length == 0 ? 1 : float.Parse(cell, CultureInfo.InvariantCulture);
    }
}
