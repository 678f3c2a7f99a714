namespace Brakk.Engine;

/// <summary>A rectangle that takes touches and keeps them from what lies behind. Disable it to let them through.</summary>
public sealed class Touchable(float width, float height) : Component
{
    public event Action? Pressed;

    /// <summary>The press is over: let go, here or elsewhere, or turned into the drag of a list.</summary>
    public event Action? Released;

    /// <summary>Pressed and let go here, with no drag of a list in between.</summary>
    public event Action? Tapped;

    /// <summary>The mouse came to rest on it (true) or left.</summary>
    public event Action<bool>? HoverChanged;

    public Vector2 Size { get; set; } = new(width, height);

    public Vector2 Offset { get; set; }

    /// <summary>False keeps a drag that starts here from scrolling the list around it.</summary>
    public bool DragsList { get; set; } = true;

    /// <summary>The middle of the rectangle in the world.</summary>
    public Vector2 Centre => Owner.ToWorld(Offset);

    /// <summary>Somebody listens to its taps.</summary>
    public bool IsButton => Tapped != null;

    internal ScrollArea? Scroller => DragsList && Owner.GetAbove<ScrollArea>() is { IsRunning: true } area ? area : null;

    public bool Covers(Vector2 worldPoint) => Rect.Around(Offset, Size).Contains(Owner.ToLocal(worldPoint));

    internal void RaisePressed() => Guard.Run(Pressed);

    internal void RaiseReleased() => Guard.Run(Released);

    internal void RaiseTapped() => Guard.Run(Tapped);

    internal void RaiseHover(bool isOver) => Guard.Run(HoverChanged, isOver);
}
