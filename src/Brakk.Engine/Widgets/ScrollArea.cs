namespace Brakk.Engine;

public enum ScrollAxis
{
    XAxis,
    YAxis,
}

/// <summary>
/// Slides its <see cref="Content"/> under a drag or the wheel: to the left along x, upwards along y. A drag counts when it
/// starts on any <see cref="Touchable"/> on this object or below it; <see cref="SceneObject.Clip"/> hides the rest.
/// </summary>
public sealed class ScrollArea : Component
{
    private const float LongestStep = 24, Friction = 3.5f, SpringRate = 14, Resistance = 0.4f, RestingSpeed = 8, TopSpeed = 6000;
    private const float WheelSeconds = 0.12f;
    private float reported, grabbedOffset, speed, wheelLeft, wheelSpeed;
    private Vector2 grabbedAt;
    private bool isSettling;

    /// <summary>The content moved, by whatever cause. A long move is reported as many short ones.</summary>
    public event Action<ScrollArea>? Scrolled;

    public event Action<ScrollArea>? Pressed;

    public event Action<ScrollArea>? Released;

    /// <summary>The child that slides. It rests at local 0 at the start of the list, and may be moved or tweened directly.</summary>
    public required SceneObject Content { get; init; }

    public ScrollAxis Axis { get; init; } = ScrollAxis.YAxis;

    public float ContentLength { get; set; }

    public float VisibleLength { get; set; }

    /// <summary>False leaves the content where it is let go, for views that snap to pages themselves.</summary>
    public bool Coasts { get; init; } = true;

    /// <summary>The length of the drag that one notch of the wheel stands for.</summary>
    public float WheelStep { get; init; } = 130;

    public bool IsPressed { get; private set; }

    /// <summary>Where the finger is, or was last, in the world. During a wheel turn, where that drag's finger would be.</summary>
    public Vector2 TouchPoint { get; private set; }

    /// <summary>How far the content has slid from the start.</summary>
    public float Offset
    {
        get => Axis == ScrollAxis.XAxis ? -Content.X : Content.Y;
        set
        {
            Place(value);
            Report();
        }
    }

    /// <summary>0 at the start of the list and 1 at its end; values outside that are taken as they are.</summary>
    public float Value
    {
        get => Range > 0 ? Offset / Range : 0;
        set
        {
            Stop();
            Offset = value * Range;
        }
    }

    private float Range => Math.Max(0, ContentLength - VisibleLength);

    private Vector2 Forward => Axis == ScrollAxis.XAxis ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Ends coasting and springing back.</summary>
    public void Stop() => (speed, isSettling) = (0, false);

    /// <summary>Ends a drag as if the finger had been lifted; the rest of that touch no longer moves the list.</summary>
    public void EndDrag()
    {
        if (!IsPressed)
            return;
        (IsPressed, wheelLeft, isSettling) = (false, 0, Coasts);
        Guard.Run(Released, this);
    }

    internal void BeginDrag(Vector2 point)
    {
        EndDrag();
        Stop();
        (IsPressed, grabbedAt, TouchPoint, grabbedOffset) = (true, point, point, Offset);
        Guard.Run(Pressed, this);
    }

    internal void DragTo(Vector2 point)
    {
        if (!IsPressed)
            return;
        float before = Offset;
        if (point != TouchPoint)
        {
            TouchPoint = point;
            float wanted = grabbedOffset + Vector2.Dot(Owner.ToLocal(point) - Owner.ToLocal(grabbedAt), Forward);
            float inside = Math.Clamp(wanted, Math.Min(0, grabbedOffset), Math.Max(Range, grabbedOffset));
            if (float.IsFinite(wanted))
                Offset = inside + (wanted - inside) * Resistance;
        }

        if (Time.Delta > 0)
            speed = float.Lerp(speed, Math.Clamp((Offset - before) / Time.Delta, -TopSpeed, TopSpeed), 0.5f);
    }

    internal void Wheel(Vector2 point, float notches)
    {
        if (!IsPressed)
            BeginDrag(point);
        wheelLeft += notches * WheelStep;
        wheelSpeed = Math.Abs(wheelLeft) / WheelSeconds;
        if (wheelLeft == 0)
            EndDrag();
    }

    protected override void OnDisable()
    {
        EndDrag();
        speed = 0;
    }

    protected override void OnFrame()
    {
        if (wheelLeft != 0)
            TurnWheel();
        else if (isSettling)
            Settle(Time.Delta);
    }

    protected override void OnLateFrame() => Report();

    private void TurnWheel()
    {
        float step = Math.Clamp(wheelLeft, -wheelSpeed * Time.Delta, wheelSpeed * Time.Delta);
        wheelLeft -= step;
        DragTo(TouchPoint + Forward * step);
        speed = 0;
        if (wheelLeft == 0)
            EndDrag();
    }

    private void Settle(float seconds)
    {
        float offset = Offset + speed * seconds, inside = Math.Clamp(offset, 0, Range);
        speed *= MathF.Exp(-seconds * (offset == inside ? Friction : 2 * SpringRate));
        offset = float.Lerp(inside, offset, MathF.Exp(-seconds * SpringRate));
        isSettling = Math.Abs(speed) > RestingSpeed || Math.Abs(offset - inside) > 0.5f;
        Offset = isSettling ? offset : inside;
    }

    private void Place(float offset)
    {
        if (Axis == ScrollAxis.XAxis)
            Content.X = -offset;
        else
            Content.Y = offset;
    }

    // Walks the content from where it was last reported, so that a recycling list sees every row go by.
    private void Report()
    {
        float goal = Offset;
        while (reported != goal && Scrolled != null)
        {
            reported = Math.Abs(goal - reported) > LongestStep ? reported + MathF.CopySign(LongestStep, goal - reported) : goal;
            Place(reported);
            Guard.Run(Scrolled, this);
            if (Offset != reported)
                break;
        }

        reported = Offset;
    }
}
