namespace Brakk.Game;

/// <summary>The names are the row ids of the weather table.</summary>
public enum WeatherState
{
    Normal = 0,
    RainStorm = 1,
    Heat = 2,
    NavyComing = 3,
    Thunder = 4,
    Cold = 5,
    VolcanoEruption = 6,
    SeaMonster = 7,
    Wind = 8,
    KelpWinding = 9,
}
