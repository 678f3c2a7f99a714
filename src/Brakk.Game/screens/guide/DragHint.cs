namespace Brakk.Game;

/// <summary>
/// Acts out a drag from its object's origin, over and over, as one endless tween. The hand takes hold at <see cref="Grip"/>,
/// beside what it drags, so that it hides no part of it. It keeps out of sight while the player is dragging.
/// </summary>
public sealed class DragHint : Component
{
    private const float PressSeconds = 0.25f, MoveSeconds = 1, PressedScale = 0.85f;

    public required SceneObject Hand { get; init; }

    public required Vector2 Travel { get; init; }

    /// <summary>Where the hand presses, from the origin: at the edge of what is dragged.</summary>
    public Vector2 Grip { get; init; }

    /// <summary>Starts on the aiming handle's knob, which is wherever the weapon was last left pointing.</summary>
    public bool StartsOnKnob { get; init; }

    public Vector2 From => Owner.Position.AsVector2();

    public Vector2 To => From + Travel;

    /// <summary>Where the hand lets go, from the origin: as far beside the goal as it took hold beside the part.</summary>
    public Vector2 HandTo => Travel + Grip;

    protected override void OnEnable()
    {
        if (StartsOnKnob && RotateObjHandler.Instance?.rotateHandler.GetAll<Touchable>().FirstOrDefault() is { } knob)
            Owner.Position = new Vector3(knob.Centre, Owner.Position.Z);
        Play();
    }

    protected override void OnDisable() => Tweens.Kill(this);

    protected override void OnFrame() =>
        Hand.Active = !PlayerHandle.isTouching && RotateObjHandler.Instance is not { isRotateDown: true };

    private void Play()
    {
        Hand.At(Grip.X, Grip.Y).Scaled(1);
        new Sequence(Hand)
            .ThenWait(PressSeconds)
            .Then(Hand.ScaleTo(PressedScale, PressSeconds))
            .Then(Hand.MoveTo(HandTo, MoveSeconds).Ease(Ease.InOutSine))
            .Then(Hand.ScaleTo(1, PressSeconds))
            .ThenWait(PressSeconds)
            .Id(this).Loops(Tween.Forever);
    }
}
