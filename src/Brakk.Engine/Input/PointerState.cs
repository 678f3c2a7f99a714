/*
 * Queues raw mouse input through Feed and works it off in Update, which takes events until a press
 * or release sets the phase and leaves the rest for the next call. Handle passes each event on by
 * its kind. A press picks the widget and the list that stay with the pointer until the release;
 * hover is worked out only while nothing is pressed.
 */
namespace Brakk.Engine;

internal enum PointerEvent
{
    Move,
    Press,
    Release,
    Wheel,
}

/// <summary>Turns what the mouse did into one phase a frame, and into presses, taps and drags on widgets.</summary>
internal sealed class PointerState
{
    private const float DragThreshold = 14;
    private readonly Queue<(PointerEvent Kind, Vector2 Value)> events = [];
    private Touchable? pressed;
    private ScrollArea? scroller;
    private Vector2 pressedAt;
    private bool isDown;

    public Vector2 Position { get; private set; } = new(float.MaxValue);

    public TouchPhase Phase { get; private set; }

    public LayerMask Mask { get; set; } = LayerMask.All;

    public SceneObject? Modal { get; set; }

    public Touchable? Hovered { get; private set; }

    public bool IsBusy => events.Count > 0;

    public IPointerWatch? Watch { get; set; }

    public void Feed(PointerEvent kind, Vector2 value) => events.Enqueue((kind, value));

    public void Update()
    {
        Phase = isDown ? TouchPhase.Stationary : TouchPhase.None;
        bool hadEvents = events.Count > 0;
        while (Phase is not (TouchPhase.Began or TouchPhase.Ended) && events.TryPeek(out var next))
        {
            // The last stretch of a drag gets a frame of its own before the release.
            if (next.Kind == PointerEvent.Release && isDown)
                Move(next.Value);
            // The release stays queued. In the next Update its position equals Position, so the
            // phase stays Stationary and the release goes through: a quick press and drag gives
            // Began, Moved, Ended.
            if (next.Kind == PointerEvent.Release && Phase == TouchPhase.Moved)
                break;
            Handle(events.Dequeue());
        }

        if (isDown)
            scroller?.DragTo(Position);
        else if (hadEvents || Hovered is { IsRunning: false })
            Hover(Pointer.Pick(Position));
    }

    private void Handle((PointerEvent Kind, Vector2 Value) happening)
    {
        Watch?.Took();
        switch (happening.Kind)
        {
            case PointerEvent.Move:
                Move(happening.Value);
                break;
            case PointerEvent.Press when !isDown:
                Press(happening.Value);
                break;
            case PointerEvent.Release when isDown:
                Release();
                break;
            case PointerEvent.Wheel when !isDown:
                Pointer.Pick(Position)?.Scroller?.Wheel(Position, happening.Value.Y);
                break;
        }
    }

    private void Move(Vector2 to)
    {
        if (isDown && to != Position)
            Phase = TouchPhase.Moved;
        Position = to;
        // Past 14 units in a straight line from the press, the drag belongs to the list: clearing
        // the pressed widget rules out a tap, even if the pointer comes back. Outside a list,
        // distance doesn't matter.
        if (scroller != null && Vector2.Distance(pressedAt, to) > DragThreshold)
            LetGo();
    }

    private void Press(Vector2 at)
    {
        (Position, pressedAt, isDown, Phase) = (at, at, true, TouchPhase.Began);
        Watch?.Pressed();
        pressed = Pointer.Pick(at);
        scroller = pressed?.Scroller;
        pressed?.RaisePressed();
        scroller?.BeginDrag(at);
    }

    private void Release()
    {
        (isDown, Phase) = (false, TouchPhase.Ended);
        // Decided before LetGo clears the field. Handlers then run in the order Released, EndDrag,
        // Tapped.
        Touchable? tapped = pressed == Pointer.Pick(Position) ? pressed : null;
        LetGo();
        if (scroller is { IsAlive: true })
            scroller.EndDrag();
        scroller = null;
        if (tapped == null)
            return;
        Watch?.Tapped(tapped.Owner.Name);
        tapped.RaiseTapped();
    }

    private void LetGo()
    {
        Touchable? held = pressed;
        // Cleared before the handlers run, so a later LetGo in the same press raises nothing.
        pressed = null;
        if (held is { IsAlive: true })
            held.RaiseReleased();
    }

    private void Hover(Touchable? under)
    {
        if (under == Hovered)
            return;
        if (Hovered is { IsAlive: true })
            Hovered.RaiseHover(false);
        Hovered = under;
        under?.RaiseHover(true);
    }
}
