using System.Collections.Concurrent;

namespace Brakk.Engine;

/// <summary>
/// One run of a game: its scene, its time and its outside. The static facades (<see cref="Time"/>, <see cref="Log"/>,
/// <see cref="Scenes"/> ...) all speak to <see cref="Current"/>, so several worlds can live in one process.
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>A longer frame counts as this long, so that a stall never makes the game jump.</summary>
    public const float LongestFrame = 0.1f;

    private static readonly AsyncLocal<World?> Ambient = new();
    private readonly ConcurrentQueue<Action> posted = new();
    private double unsimulated;

    /// <summary>Creates the world and makes it the current one.</summary>
    public World(Outside outside)
    {
        Outside = outside;
        MakeCurrent();
    }

    /// <summary>Raised in every physics step, after the components' hooks: the moment to simulate.</summary>
    public event Action? Simulating;

    /// <summary>Raised when a frame's work is done.</summary>
    public event Action? FrameEnded;

    /// <summary>The world that this code runs for. It flows into the tasks and threads that the game starts.</summary>
    public static World Current => Ambient.Value ?? throw new InvalidOperationException("No world is running here");

    public Outside Outside { get; }

    public bool IsPaused { get; private set; }

    /// <summary>The game has asked to end; whoever steps the world should now dispose of it.</summary>
    public bool IsQuitRequested { get; private set; }

    public bool HasEnded { get; private set; }

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float PhysicsBlend => (float)(unsimulated / Time.PhysicsStep);

    internal object?[] Slots { get; } = new object?[PerRunSlots.Capacity];

    internal Stage Stage { get; } = new();

    internal CallQueue Calls { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal double Now { get; private set; }

    internal float Delta { get; private set; }

    internal int Frame { get; private set; }

    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. May be called from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// What is still under way here of itself, or null when nothing is: no scene waits to load, no action to run, no input
    /// to be delivered, no tween to end, no call to run once and no routine that waits for a time. Then, until the next input or reply, only what plays for
    /// ever changes. Whoever plays the game from outside waits for this before an input.
    /// </summary>
    public string? UnderWay()
    {
        if (Stage.RequestedScene is { } scene)
            return $"the scene {scene} loads";
        if (!posted.IsEmpty)
            return "an action is posted";
        if (Pointer.State.In(this).IsBusy)
            return "input is delivered";
        if (Tweens.FirstEnding() is { } tween)
            return $"a tween plays on {tween.Owner.Name}";
        if (Routines.FirstTimed() is { } routine)
            return $"a routine of {routine.Owner.Owner.Name} runs";
        return Calls.FirstOneOff() is { } call ? $"{call} is to be called" : null;
    }

    /// <summary>Plays one frame.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        seconds = Math.Clamp(seconds, 0, LongestFrame);
        Now += seconds;
        Delta = seconds;
        Frame++;

        Stage.LoadRequestedScene();
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out Action? action); count--)
            Guard.Run(action);
        Stage.RunFirstFrames();
        StepPhysics(seconds);
        Pointer.State.In(this).Update();
        Stage.FrameHooks.Run();
        Calls.Run(Now);
        Routines.Resume(RoutinePhase.Frame, this);
        Tweens.Advance(seconds);
        Stage.RunFirstFrames();
        Stage.LateFrameHooks.Run();
        Routines.Resume(RoutinePhase.EndOfFrame, this);
        Stage.RemoveDestroyed();
        Guard.Run(FrameEnded);
    }

    /// <summary>The window was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        MakeCurrent();
        IsPaused = paused;
        Stage.Broadcast(paused ? Hook.Pause : Hook.Resume);
    }

    /// <summary>Ends the run in good order: the quit hooks, then everything is disabled and destroyed.</summary>
    public void Dispose()
    {
        if (HasEnded)
            return;
        MakeCurrent();
        Stage.Broadcast(Hook.Quit);
        Stage.DestroyEverything();
        Abandon();
    }

    /// <summary>Ends the run as a killed process would: no hook runs, and what the run holds open is closed.</summary>
    public void Abandon()
    {
        if (HasEnded)
            return;
        MakeCurrent();
        HasEnded = true;
        foreach (IPerRunCell cell in Slots.OfType<IPerRunCell>())
            Guard.Run(cell.Release);
    }

    private void StepPhysics(float seconds)
    {
        const double rounding = 1e-6;
        unsimulated += seconds;
        Delta = Time.PhysicsStep;
        while (unsimulated >= Time.PhysicsStep - rounding)
        {
            unsimulated = Math.Max(0, unsimulated - Time.PhysicsStep);
            Stage.PhysicsHooks.Run();
            Guard.Run(Simulating);
            Routines.Resume(RoutinePhase.PhysicsStep, this);
        }

        Delta = seconds;
    }
}
