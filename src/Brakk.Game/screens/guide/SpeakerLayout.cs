namespace Brakk.Game;

/// <summary>
/// Shapes the speech bubble and stands the parrot beside it, so that a step can fit both into the room that its screen
/// leaves free. The tail points at the parrot, on whichever side it stands.
/// </summary>
public sealed class SpeakerLayout : Component
{
    public static readonly Vector2 UsualSize = new(660, 128);

    private const float TextMargin = 30, TextRoom = 44, ParrotGap = 118, ParrotDrop = 38;

    public required Sprite Bubble { get; init; }

    public required SceneObject Tail { get; init; }

    public required SceneObject Name { get; init; }

    public required Label Text { get; init; }

    public required SceneObject Continue { get; init; }

    public required SceneObject Parrot { get; init; }

    /// <param name="size">The bubble's size.</param>
    /// <param name="parrot">Where the parrot stands from the bubble's middle; null for its usual place, on the left.</param>
    public void Arrange(Vector2 size, Vector2? parrot)
    {
        (float halfWidth, float halfHeight) = (size.X / 2, size.Y / 2);
        Vector2 stand = parrot ?? new Vector2(-halfWidth - ParrotGap, -ParrotDrop);
        float side = stand.X < 0 ? -1 : 1;
        Bubble.Size = size;
        (Text.MaxWidth, Text.MaxHeight) = (size.X - 2 * TextMargin, size.Y - TextRoom);
        Text.Owner.At(-halfWidth + TextMargin, -2);
        Tail.At(side * halfWidth, -4).Scaled(-side, 1);
        Name.At(-halfWidth + 94, halfHeight - 2);
        Continue.At(halfWidth - 172, -halfHeight - 2);
        Parrot.At(stand);
    }
}
