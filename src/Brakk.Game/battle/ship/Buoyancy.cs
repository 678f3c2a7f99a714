namespace Brakk.Game;

/// <summary>The water's hold on a ship: damped springs keep it afloat and level, and drag slows it.</summary>
public sealed class Buoyancy(Body body) : Component
{
    /// <summary>The local y of a ship at rest.</summary>
    public const float RestingHeight = -150;

    private const float Stiffness = 36;
    private const float Damping = 5;
    private const float Drag = 1;

    protected override void OnPhysicsStep()
    {
        if (!body.IsSimulated)
            return;
        Vector2 velocity = body.Velocity;
        body.Velocity += new Vector2(-Drag * velocity.X, Spring(Owner.Y - RestingHeight, velocity.Y)) * Time.Delta;
        body.AngularVelocity += Spring(Degrees.Between(0, Owner.Angle), body.AngularVelocity) * Time.Delta;
    }

    private static float Spring(float offset, float rate) => -Stiffness * offset - Damping * rate;
}
