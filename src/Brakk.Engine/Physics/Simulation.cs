namespace Brakk.Engine;

/// <summary>
/// One world's simulated bodies and running colliders, and the step that moves them and reports their contacts.
/// </summary>
internal sealed class Simulation
{
    private static readonly PerRun<Simulation> OfRun = new(() => new Simulation(World.Current));

    // Made when the first body moves: a scene whose colliders only answer queries never loads the solver.
    private SolidContacts? solids;

    private Simulation(World world)
    {
        world.Simulating += Step;
        world.FrameEnded += BlendDrawing;
    }

    public static Simulation Current => OfRun.Value;

    public List<Body> Bodies { get; } = [];

    public List<Collider> Colliders { get; } = [];

    public TriggerContacts Triggers { get; } = new();

    private void Step()
    {
        if (Bodies.Count == 0 && !Triggers.HasContacts && solids is not { HasBodies: true })
            return;
        foreach (Body body in Bodies)
        {
            body.Accelerate();
            body.HasSolid = false;
        }

        (solids ??= new SolidContacts()).Step(Colliders);
        foreach (Body body in Bodies)
        {
            if (!body.HasSolid)
                body.Move(body.Velocity * Time.PhysicsStep);
        }

        Triggers.Step(Colliders);
    }

    private void BlendDrawing()
    {
        foreach (Body body in Bodies)
            body.BlendDrawing();
    }
}
