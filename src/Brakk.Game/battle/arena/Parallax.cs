namespace Brakk.Game;

/// <summary>Makes its object look far away, by going along with a share of the camera's sideways travel.</summary>
public sealed class Parallax(float share) : Component
{
    protected override void OnLateFrame() => Owner.X = (Camera.Main?.Owner.Position.X ?? 0) * share;
}
