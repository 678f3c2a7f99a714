namespace Brakk.Engine;

/// <summary>
/// While it runs, the objects on its <see cref="Layers"/> are seen from its object's position. All others, and everything
/// in a scene without a camera, are drawn where they are on the <see cref="Screen"/>.
/// </summary>
public sealed class Camera : Component
{
    public static Camera? Main => Current<Camera>.Value is { IsRunning: true } camera ? camera : null;

    public LayerMask Layers { get; init; } = LayerMask.All;

    /// <summary>The camera shows 720 / zoom units of height.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>The part of the world that is in view.</summary>
    public Rect Visible => Rect.Around(Owner.Position.AsVector2(), Screen.Size / Zoom);

    /// <summary>From the world to the screen.</summary>
    public Matrix3x2 View => Matrix3x2.CreateTranslation(-Owner.Position.AsVector2()) * Matrix3x2.CreateScale(Zoom);

    protected override void OnEnable() => Current<Camera>.Value = this;
}
