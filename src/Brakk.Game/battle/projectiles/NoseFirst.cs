namespace Brakk.Game;

/// <summary>Turns a projectile so that its picture points the way it flies.</summary>
public sealed class NoseFirst(BulletBase bullet) : Component
{
    protected override void OnLateFrame()
    {
        // Until its first physics step a projectile has only the direction of its launch.
        Vector2 velocity = bullet.rb2d.Velocity;
        Owner.Angle = Degrees.Of(velocity != Vector2.Zero ? velocity : bullet.bulletParam.Launch);
    }
}
