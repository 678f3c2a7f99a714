namespace Brakk.Engine;

/// <summary>What a routine yields: the moment at which it goes on.</summary>
public readonly struct Wait
{
    private Wait(RoutinePhase phase, float seconds = 0, Func<bool>? condition = null, Routine? routine = null) =>
        (Phase, Duration, Condition, Awaited) = (phase, seconds, condition, routine);

    public static Wait Frame => default;

    /// <summary>After the late-frame hooks of this frame, or of the next if it is that late already.</summary>
    public static Wait EndOfFrame => new(RoutinePhase.EndOfFrame);

    public static Wait PhysicsStep => new(RoutinePhase.PhysicsStep);

    internal RoutinePhase Phase { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    internal Routine? Awaited { get; }

    public static Wait Seconds(float seconds) => new(RoutinePhase.Frame, seconds);

    public static Wait Until(Func<bool> condition) => new(RoutinePhase.Frame, condition: condition);

    /// <summary>The moment that another routine ends.</summary>
    public static Wait For(Routine routine) => new(RoutinePhase.Frame, routine: routine);

    /// <summary>The first frame after a task has ended, well or badly. The task counts as <see cref="Background"/> work.</summary>
    public static Wait For(Task task)
    {
        Background.Track(task);
        return Until(() => task.IsCompleted);
    }
}

internal enum RoutinePhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}
