namespace Brakk.Game;

/// <summary>The content of the weather's working file.</summary>
public sealed class ActivityParam
{
    public WeatherParam WeatherData = null!;
}
