namespace Brakk.Game;

/// <summary>The bridge from other threads to the main thread: what is queued here runs in the next frame, in order.</summary>
public sealed class Loom : Component
{
    private const int maxThreads = 100;

    private static readonly PerRun<bool> initialized = new();

    private readonly MainThreadQueue queue = new();
    private readonly SemaphoreSlim freeWorkers = new(maxThreads);

    /// <summary>Made on first use, which must be on the main thread. Null once disabled, as at the end of a run.</summary>
    public static Loom? Current
    {
        get
        {
            Initialize();
            return Current<Loom>.Value;
        }
    }

    public static void Initialize()
    {
        if (!initialized.Value && !World.Current.HasEnded)
            Scenes.Add(Group(nameof(Loom)).With(new Loom()));
    }

    /// <summary>May be called from any thread. An action queued during a frame's drain waits for the next frame.</summary>
    /// <param name="time">Seconds of game time to wait first.</param>
    public static void QueueOnMainThread(Action action, float time = 0) => Current?.queue.Add(action, time);

    /// <summary>Runs the action on a pool worker and swallows its errors. Blocks while a hundred of them are running.</summary>
    public static void RunAsync(Action action)
    {
        if (Current is not { } loom)
            return;

#pragma warning disable RS0030 // Holding the caller while a hundred workers run is the back-pressure that this promises.
        loom.freeWorkers.Wait();
#pragma warning restore RS0030
        Task.Run(() => loom.RunAction(action));
    }

    protected override void OnCreate()
    {
        initialized.Value = true;
        Current<Loom>.Value = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnDisable()
    {
        if (Current<Loom>.Value == this)
            Current<Loom>.Value = null;
    }

    protected override void OnFrame() => DrainQueues();

    private void DrainQueues() => queue.Drain(Guard.Run);

    private void RunAction(Action action)
    {
        try
        {
            action();
        }
        catch (Exception)
        {
            // Nobody waits for the worker; an action that cares about its errors catches them itself.
        }
        finally
        {
            freeWorkers.Release();
        }
    }
}
