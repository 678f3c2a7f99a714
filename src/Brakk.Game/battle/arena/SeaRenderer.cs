namespace Brakk.Game;

/// <summary>The water of an arena: all sprites below this object.</summary>
public sealed class SeaRenderer : Component
{
    /// <summary>1 in fair weather, less under storm clouds.</summary>
    public float Brightness
    {
        get;
        set
        {
            field = value;
            foreach (Sprite water in Owner.GetAll<Sprite>())
                water.Colour = new Colour(value, value, value);
        }
    } = 1;
}
