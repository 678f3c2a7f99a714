/*
 * Steps an iterator from one yielded Wait to the next. RoutineRunner asks IsDue in each phase and
 * calls Continue when it may go on. An exception from the steps or from a condition is logged and
 * ends this routine only.
 */
namespace Brakk.Engine;

/// <summary>A method that runs over many frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private double due;
    private int yieldedInFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps, string? name) => (Owner, this.steps, Name) = (owner, steps, name);

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal string? Name { get; }

    internal Routine? Awaited => wait.Awaited;

    /// <summary>Goes on after a time or a frame, not when something happens.</summary>
    internal bool IsTimed => IsRunning && Owner.IsRunning && wait.Condition == null && wait.Awaited == null;

    /// <summary>
    /// A routine that awaits this one is no longer held back by it afterwards.
    /// </summary>
    public void Stop() => IsRunning = false;

    internal bool IsDue(RoutinePhase phase, World world)
    {
        if (!IsRunning || wait.Phase != phase || wait.Awaited is { IsRunning: true })
            return false;
        if (phase != RoutinePhase.Frame)
            return true;
        try
        {
            // The strict comparison keeps a routine from resuming in the frame in which it
            // yielded. The condition comes last, so it is not called before then.
            return world.Frame > yieldedInFrame && due <= world.Now + CallQueue.Rounding && (wait.Condition?.Invoke() ?? true);
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    internal void Continue(World world)
    {
        try
        {
            // Waiting for a routine that has already ended takes no time: the next step runs at
            // once. The default wait set at the end also leaves this loop.
            do
            {
                if (!steps.MoveNext())
                    IsRunning = false;
                wait = IsRunning ? steps.Current : default;
            }
            while (wait.Awaited is { IsRunning: false });
            due = world.Now + wait.Duration;
            yieldedInFrame = world.Frame;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        IsRunning = false;
        Log.Error(exception);
    }
}
