using System.Numerics;

namespace Brakk.Content;

/// <summary>A box in a part's own space: x towards the bow, y up.</summary>
public readonly record struct ShapeBox(Vector2 Centre, Vector2 Size)
{
    public float Left => Centre.X - Size.X / 2;

    public float Right => Centre.X + Size.X / 2;

    public float Bottom => Centre.Y - Size.Y / 2;

    public float Top => Centre.Y + Size.Y / 2;
}
