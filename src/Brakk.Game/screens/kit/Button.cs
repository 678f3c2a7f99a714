namespace Brakk.Game;

/// <summary>Makes a <see cref="Touchable"/> feel like a button: its face swells under the mouse, sinks when pressed and clicks.</summary>
public sealed class Button : Component
{
    private const float HoverScale = 1.03f, PressScale = 0.95f, Seconds = 0.08f;
    private Vector3 restingPlace;

    /// <summary>All that moves. Put marks and extra pictures on it.</summary>
    public required SceneObject Face { get; init; }

    public required Touchable Touchable { get; init; }

    /// <summary>The button's main text, if it has one.</summary>
    public Label? Caption { get; set; }

    /// <summary>How far the face drops onto its base; a button without a base shrinks instead.</summary>
    public float Travel { get; init; }

    /// <summary>Null for a button whose action makes its own sound.</summary>
    public SoundName? Sound { get; set; } = SoundName.menu_click;

    /// <summary>Calls <paramref name="action"/> at every tap, and names the button after it, which is how tests find it.</summary>
    public Button OnTap(Action? action)
    {
        if (action == null)
            return this;
        Touchable.Tapped += action;
        if (!action.Method.Name.Contains('<'))
            Owner.Name = action.Method.Name;
        return this;
    }

    protected override void OnCreate()
    {
        restingPlace = Face.LocalPosition;
        Touchable.Pressed += Sink;
        Touchable.Released += Rise;
        Touchable.Tapped += Click;
        Touchable.HoverChanged += Swell;
    }

    private void Sink() => Pose(Travel > 0 ? 1 : PressScale, Travel);

    private void Rise() => Pose(1, 0);

    private void Swell(bool isHovered) => Pose(isHovered ? HoverScale : 1, 0);

    private void Pose(float scale, float drop)
    {
        Tweens.Kill(Face);
        Face.ScaleTo(scale, Seconds);
        Face.MoveYTo(restingPlace.Y - drop, Seconds / 2);
    }

    private void Click()
    {
        if (Sound is { } sound)
            AudioManager.Instance.PlaySound(sound);
    }
}
