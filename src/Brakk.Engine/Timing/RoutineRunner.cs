namespace Brakk.Engine;

/// <summary>The running routines of a world.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    /// <summary>A routine that goes on after a time or a frame.</summary>
    public Routine? FirstTimed() => routines.Find(static routine => routine.IsTimed);

    public void Start(Routine routine, World world)
    {
        routines.Add(routine);
        routine.Continue(world);
    }

    /// <summary>Stops the owner's routines of that name, or all of its routines.</summary>
    public void Stop(Component owner, string? name)
    {
        foreach (Routine routine in routines)
        {
            if (routine.Owner == owner && (name == null || routine.Name == name))
                routine.Stop();
        }
    }

    public void Resume(RoutinePhase phase, World world)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue(phase, world))
                Continue(routines[i], world);
        }

        if (phase == RoutinePhase.EndOfFrame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Continue(Routine routine, World world)
    {
        routine.Continue(world);
        if (routine.IsRunning)
            return;
        for (int i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning && routines[i].Awaited == routine)
                Continue(routines[i], world);
        }
    }
}
