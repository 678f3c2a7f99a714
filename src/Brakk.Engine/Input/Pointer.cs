namespace Brakk.Engine;

/// <summary>The mouse, as the one finger. The window and tests feed it; widgets get it as <see cref="Touchable"/> events.</summary>
public static class Pointer
{
    internal static readonly PerRun<PointerState> State = new(() => new PointerState());

    /// <summary>On the screen, in units.</summary>
    public static Vector2 Position => State.Value.Position;

    /// <summary>The raw phase, whatever the <see cref="Mask"/>. A press and release inside one frame take two frames.</summary>
    public static TouchPhase Phase => Modal == null ? State.Value.Phase : TouchPhase.None;

    /// <summary>The layers whose widgets get touches.</summary>
    public static LayerMask Mask
    {
        get => State.Value.Mask;
        set => State.Value.Mask = value;
    }

    /// <summary>While this object is active, only widgets inside it get touches, whatever the <see cref="Mask"/>.</summary>
    public static SceneObject? Modal
    {
        get => State.Value.Modal is { IsActiveInScene: true } modal ? modal : null;
        set => State.Value.Modal = value;
    }

    /// <summary>Something that was fed in has not been delivered yet.</summary>
    public static bool IsBusy => State.Value.IsBusy;

    /// <summary>Told of what this run's pointer takes in; null unless a program plays the window from outside.</summary>
    public static IPointerWatch? Watch
    {
        get => State.Value.Watch;
        set => State.Value.Watch = value;
    }

    /// <summary>The pointer rests on something that can be tapped.</summary>
    public static bool IsOverButton => State.Value.Hovered is { IsRunning: true, IsButton: true };

    /// <summary>The widget that a press at this point would reach.</summary>
    public static Touchable? Pick(Vector2 point) => TouchPicker.Pick(point, Mask, Modal);

    public static void MoveTo(Vector2 position) => State.Value.Feed(PointerEvent.Move, position);

    public static void Press(Vector2 position) => State.Value.Feed(PointerEvent.Press, position);

    public static void Release(Vector2 position) => State.Value.Feed(PointerEvent.Release, position);

    /// <summary>Turns the wheel; positive notches scroll towards the end of a list.</summary>
    public static void Scroll(float notches) => State.Value.Feed(PointerEvent.Wheel, new Vector2(0, notches));
}
