namespace Brakk.Engine;

/// <summary>
/// Moves its object in every physics step, turning about the object's origin. Writing the object's pose moves the body and
/// keeps its velocity; deactivating the object brings it to a standstill. A force lasts for one step.
/// </summary>
public sealed class Body : Component
{
    private bool isSimulated = true;
    private Vector2 force, lastMove;
    private float torque, lastTurn;

    public float Mass { get; set; } = 1;

    /// <summary>How far from the origin the mass lies; the moment of inertia is the mass times its square.</summary>
    public float Gyration { get; set; } = 100;

    public float GravityScale { get; set; } = 1;

    /// <summary>Units a second, in the world.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise in the world.</summary>
    public float AngularVelocity { get; set; }

    public bool IsRotationLocked { get; set; }

    /// <summary>A body that is not simulated rests, and its colliders meet nothing.</summary>
    public bool IsSimulated
    {
        get => isSimulated;
        set
        {
            if (value == isSimulated)
                return;
            if (IsMoving)
                Leave();
            isSimulated = value;
            if (IsMoving)
                Join();
        }
    }

    /// <summary>
    /// Where the object is drawn in this frame, between its last two steps. A camera that follows this does not judder.
    /// </summary>
    public Vector2 DrawnPosition => Owner.Position.AsVector2() - lastMove * Lag;

    internal bool IsMoving => isSimulated && IsRunning;

    /// <summary>Set for a step in which <see cref="SolidContacts"/> moves the body.</summary>
    internal bool HasSolid { get; set; }

    private float Lag => 1 - Owner.World.PhysicsBlend;

    public void AddForce(Vector2 push) => force += push;

    /// <summary>A force in the body's own frame, which is rotated with it and never mirrored.</summary>
    public void AddRelativeForce(Vector2 push) =>
        AddForce(Vector2.Transform(push, Matrix3x2.CreateRotation(float.DegreesToRadians(Owner.Angle))));

    /// <summary>A force at a world point, which also turns the body.</summary>
    public void AddForceAt(Vector2 push, Vector2 point)
    {
        AddForce(push);
        torque += Figure.Cross(point - Owner.Position.AsVector2(), push);
    }

    public void AddTorqueImpulse(float impulse) =>
        AngularVelocity += float.RadiansToDegrees(impulse / (Mass * Gyration * Gyration));

    internal void Accelerate()
    {
        Velocity += (force / Mass + new Vector2(0, Physics.Gravity * GravityScale)) * Time.PhysicsStep;
        AddTorqueImpulse(torque * Time.PhysicsStep);
        if (IsRotationLocked)
            AngularVelocity = 0;
        (force, torque) = (Vector2.Zero, 0);
    }

    internal void Move(Vector2 move)
    {
        (lastMove, lastTurn) = (move, AngularVelocity * Time.PhysicsStep);
        Owner.Position += new Vector3(move, 0);
        if (lastTurn != 0)
            Owner.Angle += lastTurn;
    }

    internal void BlendDrawing() =>
        Owner.DrawShift = Matrix3x2.CreateRotation(float.DegreesToRadians(-lastTurn * Lag), Owner.Position.AsVector2())
            * Matrix3x2.CreateTranslation(-lastMove * Lag);

    protected override void OnEnable()
    {
        if (isSimulated)
            Join();
    }

    protected override void OnDisable()
    {
        if (isSimulated)
            Leave();
        (Velocity, AngularVelocity) = (Vector2.Zero, 0);
    }

    private void Join() => Simulation.Current.Bodies.Add(this);

    private void Leave()
    {
        Simulation.Current.Bodies.Remove(this);
        (force, torque, lastMove, lastTurn) = (Vector2.Zero, 0, Vector2.Zero, 0);
        Owner.DrawShift = null;
    }
}
