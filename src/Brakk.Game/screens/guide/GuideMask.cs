namespace Brakk.Game;

/// <summary>The highlight: a window in the tutorial's dim background, around this object while it is active.</summary>
public sealed class GuideMask : Component
{
    public required Sprite Dimmer { get; init; }

    public void Build(Vector2 size) => Dimmer.Hole = Owner.Active ? Rect.Around(Owner.LocalPosition.AsVector2(), size) : null;
}
