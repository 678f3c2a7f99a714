namespace Brakk.Game;

/// <summary>The water of an arena.</summary>
public sealed class SeaRenderer(IReadOnlyList<Sprite> layers)
{
    /// <summary>1 in fair weather, less under storm clouds.</summary>
    public float Brightness
    {
        get;
        set
        {
            field = value;
            foreach (Sprite water in layers)
                water.Colour = new Colour(value, value, value);
        }
    } = 1;
}
