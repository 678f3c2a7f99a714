namespace Brakk.Game.BundleHotFix;

/// <summary>
/// Runs the content update's long jobs on the thread pool, and brings their next steps back to the main thread.
/// </summary>
public sealed class Loom : Component
{
    public const int maxThreads = 8;

    private static readonly PerRun<bool> Initialized = new();
    private static readonly PerRun<Pool> Workers = new(() => new Pool());

    private readonly MainThreadQueue queue = new();

    /// <summary>Null once the scene in which it was made has gone. The first read must be on the main thread.</summary>
    public static Loom? Instance
    {
        get
        {
            Initialize();
            return Current<Loom>.Value;
        }
    }

    public static int numThreads => maxThreads - Workers.Value.Free.CurrentCount;

    public static void Initialize()
    {
        if (!Initialized.Value)
            Scenes.Add(Group(nameof(Loom)).With(new Loom()));
    }

    /// <summary>Runs the action in the next frame, or in the first one that is <paramref name="time"/> seconds away.</summary>
    public static void QueueOnMainThread(Action action, float time = 0) => Instance?.queue.Add(action, time);

    /// <inheritdoc cref="RunAsync(Func{Task})"/>
    public static void RunAsync(Action action) => RunAsync(() =>
    {
        action();
        return Task.CompletedTask;
    });

    /// <summary>
    /// Starts a job, which waits its turn while <see cref="maxThreads"/> others run. It must report its own failure.
    /// </summary>
    public static void RunAsync(Func<Task> job)
    {
        Initialize();
        Task turn = Workers.Value.Free.WaitAsync();
        Background.Track(Task.Run(() => RunAction(turn, job)));
    }

    protected override void OnCreate()
    {
        Current<Loom>.Value = this;
        Initialized.Value = true;
    }

    protected override void OnDisable()
    {
        if (Current<Loom>.Value == this)
            Current<Loom>.Value = null;
    }

    protected override void OnFrame() => queue.Drain(static action => action());

    private static async Task RunAction(Task turn, Func<Task> job)
    {
        await turn;
        try
        {
            await job();
        }
        catch (Exception problem)
        {
            Log.Error(problem);
        }
        finally
        {
            Workers.Value.Free.Release();
        }
    }

    /// <summary>Keeps the semaphore from being disposed of with the run, which a job may outlive.</summary>
    private sealed class Pool
    {
        public SemaphoreSlim Free { get; } = new(maxThreads);
    }
}
