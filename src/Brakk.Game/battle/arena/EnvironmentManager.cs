/*
 * Runs on the object's first frame and dresses the battle scene. The background comes first: it
 * tints the backdrop and leaves the attached scenery in bg. The weather step then reads both,
 * because rain and thunder darken that scenery and that tint. Scenery or an effect that does not
 * load is skipped.
 */
namespace Brakk.Game;

/// <summary>Sets up the arena of the player's highest game level, in the current weather.</summary>
public sealed class EnvironmentManager : Component
{
    public required SceneObject bgParent;

    /// <summary>What the camera sees above the painted sky, and its colour in each arena.</summary>
    public required Sprite backdrop;

    /// <summary>
    /// Indexed by level - 1, so it needs an entry for every level that Seascape.OfPlayer can
    /// return, 1 to 7.
    /// </summary>
    public required List<Colour> cameraColor;
    public EnvironmentBG? bg;

    protected override void OnFirstFrame()
    {
        LoadBackground(Seascape.OfPlayer);
        AddWeather(ActivityData.Instance.GetCurrentWeather());
    }

    private void LoadBackground(int level)
    {
        backdrop.Colour = cameraColor[level - 1];
        if (ResourcesManager.Instance.Load(Seascape.TemplatePath(level), $"EnvironmentBG{level}") is not { } scenery)
            return;
        bg = bgParent.Attach(scenery).Get<EnvironmentBG>();
        bg?.Init();
        bg?.ToLight();
    }

    private void AddWeather(WeatherState weather)
    {
        switch (weather)
        {
            case WeatherState.RainStorm or WeatherState.Thunder:
                AddEffect("FX_xiayu");
                // With no scenery the result is null, not true, so the backdrop keeps the tint
                // from LoadBackground.
                if (bg?.ToDark() == true)
                    backdrop.Colour = EnvironmentBG.Darkened(backdrop.Colour);
                break;
            case WeatherState.Heat:
                AddEffect("FX_gaowen")?.Scaled(600, 200);
                break;
            case WeatherState.Cold:
                AddEffect("FX_XueHua");
                break;
            case WeatherState.VolcanoEruption:
                AddEffect("FX_WuMai");
                break;
            case WeatherState.Wind:
                AddEffect("FX_GuaFong");
                break;
            case WeatherState.KelpWinding:
                AddEffect("haicao")?.At(0, -330, 160);
                break;
        }
    }

    private SceneObject? AddEffect(string name) =>
        ResourcesManager.Instance.LoadPS(name) is { } effect ? Owner.Attach(effect) : null;
}
