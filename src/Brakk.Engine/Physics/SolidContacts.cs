/*
 * Loads each moving body with a solid box into its twin in one shared solver world, drops the
 * twins of other bodies, advances that world and copies the results back. Simulation clears
 * HasSolid before the step and afterwards moves only the bodies still without it.
 */
using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Brakk.Engine;

/// <summary>Moves the bodies that have a solid box through the solver library, which keeps them out of each other.</summary>
internal sealed class SolidContacts
{
    /// <summary>
    /// Without gravity, because Body.Accelerate has already added it to the velocity.
    /// </summary>
    private readonly Solver.World world = new(default(nkast.Aether.Physics2D.Common.Vector2));
    private readonly List<SolidBody> solids = [];

    public bool HasBodies => solids.Count > 0;

    public void Step(List<Collider> colliders)
    {
        foreach (Collider collider in colliders)
        {
            if (collider is BoxCollider { IsSolid: true, Body: { IsMoving: true, HasSolid: false } body } box)
                SolidOf(body).Load(box);
        }

        // Backwards, so that RemoveAt shifts only entries already visited.
        for (int i = solids.Count - 1; i >= 0; i--)
        {
            if (solids[i].Body is { IsMoving: true, HasSolid: true })
                continue;
            solids[i].Remove();
            solids.RemoveAt(i);
        }

        if (!HasBodies)
            return;
        world.Step(Time.PhysicsStep);
        foreach (SolidBody solid in solids)
            solid.Unload();
    }

    private SolidBody SolidOf(Body body)
    {
        foreach (SolidBody solid in solids)
        {
            if (solid.Body == body)
                return solid;
        }

        solids.Add(new SolidBody(body, world));
        return solids[^1];
    }
}
