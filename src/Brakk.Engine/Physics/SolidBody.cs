using Solver = nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Brakk.Engine;

/// <summary>
/// The solver's twin of a body and its one solid box. The body holds the truth; the twin is loaded from it every step.
/// </summary>
internal sealed class SolidBody(Body body, Solver.World world)
{
    /// <summary>The solver is tuned for things a few units long, and caps a step's movement at 2 of them.</summary>
    private const float Scale = 0.01f;

    /// <summary>A box that moved less than this on its body, as by rounding, keeps its fixture.</summary>
    private const float Tolerance = 0.25f;

    private readonly Solver.Body twin = world.CreateBody(bodyType: Solver.BodyType.Dynamic);
    private Solver.Fixture? fixture;
    private Figure fitted;
    private SolverVector loadedPosition;

    public Body Body => body;

    public void Load(BoxCollider box)
    {
        body.HasSolid = true;
        Vector2 position = body.Owner.Position.AsVector2();
        loadedPosition = ToSolver(position);
        float angle = float.DegreesToRadians(body.Owner.Angle);
        Matrix3x2 toBody = Matrix3x2.CreateTranslation(-position) * Matrix3x2.CreateRotation(-angle);
        Fit(Figure.Box(box.Offset, box.Size, box.Owner.Matrix * toBody));

        twin.SetTransform(loadedPosition, 0);
        twin.SleepingAllowed = false;
        twin.FixedRotation = true;
        twin.Mass = body.Mass;
        twin.LinearVelocity = ToSolver(body.Velocity);
    }

    public void Unload()
    {
        body.Velocity = FromSolver(twin.LinearVelocity);
        body.Move(FromSolver(twin.Position - loadedPosition));
    }

    public void Remove() => world.Remove(twin);

    private static SolverVector ToSolver(Vector2 vector) => new(vector.X * Scale, vector.Y * Scale);

    private static Vector2 FromSolver(SolverVector vector) => new(vector.X / Scale, vector.Y / Scale);

    private void Fit(Figure box)
    {
        Vector2 change = Vector2.Abs(box.Centre - fitted.Centre) + Vector2.Abs(box.Across - fitted.Across)
            + Vector2.Abs(box.Up - fitted.Up);
        if (change.Length() < Tolerance)
            return;
        fitted = box;
        if (fixture != null)
            twin.Remove(fixture);
        fixture = null;
        if (box.IsCollapsed)
            return;

        SolverVector centre = ToSolver(box.Centre), across = ToSolver(box.Across), up = ToSolver(box.Up);
        fixture = twin.CreatePolygon([centre - across - up, centre + across - up, centre + across + up, centre - across + up], 0);
        fixture.Friction = 0;
        fixture.Restitution = 0;
    }
}
