namespace Brakk.Game;

/// <summary>
/// Carries its object sideways for ever, out at one end of the arena and in at the other. A tiled sprite slides in place.
/// </summary>
/// <param name="speed">Units a second; positive is to the right.</param>
public sealed class Drift(float speed) : Component
{
    private Sprite? tiles;

    protected override void OnCreate() => tiles = Get<Sprite>() is { IsTiled: true } sprite ? sprite : null;

    protected override void OnFrame()
    {
        float step = speed * Time.Delta;
        if (tiles != null)
            tiles.TileOffset = (tiles.TileOffset + step) % tiles.NaturalSize.X;
        else
            Owner.X = MathF.IEEERemainder(Owner.X + step, 2 * Seascape.HalfWidth);
    }
}
