namespace Brakk.Engine;

/// <summary>
/// Keeps an object gently moving around the pose that it was created in: a bobbing ship, a flag, a pulsing mark.
/// It writes only what it moves. It is for show, and rests in a world that nobody watches.
/// </summary>
public sealed class Sway : Component
{
    private Vector2 homePosition, homeScale;
    private float homeAngle;

    /// <summary>How far it moves to either side.</summary>
    public Vector2 Move { get; init; }

    /// <summary>How many degrees it tilts to either side.</summary>
    public float Tilt { get; init; }

    /// <summary>By what share it swells and shrinks.</summary>
    public Vector2 Swell { get; init; }

    /// <summary>Degrees per second that it turns without end.</summary>
    public float Spin { get; init; }

    /// <summary>How much of its opacity it loses at its faintest.</summary>
    public float Flicker { get; init; }

    public float Period { get; init; } = 2;

    /// <summary>Where in its period it starts, from 0 to 1.</summary>
    public float Phase { get; init; }

    protected override void OnCreate() =>
        (homePosition, homeScale, homeAngle) = (Owner.LocalPosition.AsVector2(), Owner.LocalScale, Owner.LocalAngle);

    protected override void OnFrame()
    {
        SceneObject owner = Owner;
        if (!owner.World.Outside.IsWatched)
            return;
        double now = owner.World.Now;
        (float wave, float lagging) = MathF.SinCos((float)((now / Period + Phase) % 1) * MathF.Tau);
        if (Move != Vector2.Zero)
            owner.LocalPosition = new Vector3(homePosition + Move * new Vector2(lagging, wave), owner.LocalPosition.Z);
        if (Tilt != 0 || Spin != 0)
            owner.LocalAngle = homeAngle + Tilt * lagging + (float)(Spin * now % 360);
        if (Swell != Vector2.Zero)
            owner.LocalScale = homeScale * (Vector2.One + Swell * wave);
        if (Flicker != 0)
            owner.Opacity = 1 - Flicker * (wave + 1) / 2;
    }
}
