namespace Brakk.Game.Update;

/// <summary>
/// Runs the content update's long jobs on the thread pool, and brings their next steps back to the main thread.
/// </summary>
public sealed class Loom : Component
{
    public const int maxThreads = 8;

    private static readonly PerRun<bool> Initialized = new();
    private static readonly PerRun<Pool> Workers = new(() => new Pool());

    private readonly List<Action> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];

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
    public static void QueueOnMainThread(Action action, float time = 0)
    {
        if (Instance is not { } loom)
            return;
        if (time == 0)
        {
            lock (loom._actions)
                loom._actions.Add(action);
        }
        else
        {
            lock (loom._delayed)
                loom._delayed.Add(new DelayedQueueItem(Time.Now + time, action));
        }
    }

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

    protected override void OnFrame()
    {
        foreach (Action action in Take(_actions, _ => true))
            action();
        foreach (DelayedQueueItem item in Take(_delayed, item => item.time <= Time.Now))
            item.action();
    }

    private static List<T> Take<T>(List<T> queue, Predicate<T> isDue)
    {
        lock (queue)
        {
            List<T> due = queue.FindAll(isDue);
            queue.RemoveAll(isDue);
            return due;
        }
    }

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

    private sealed record DelayedQueueItem(double time, Action action);

    /// <summary>Keeps the semaphore from being disposed of with the run, which a job may outlive.</summary>
    private sealed class Pool
    {
        public SemaphoreSlim Free { get; } = new(maxThreads);
    }
}
