namespace Brakk.Game;

/// <summary>Actions that any thread hands to the main thread, for its next frame or for a later game time.</summary>
internal sealed class MainThreadQueue
{
    private readonly List<Action> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];

    /// <param name="time">Seconds of game time to wait first.</param>
    public void Add(Action action, float time)
    {
        if (time == 0)
        {
            lock (_actions)
                _actions.Add(action);
        }
        else
        {
            lock (_delayed)
                _delayed.Add(new DelayedQueueItem((float)Time.Now + time, action));
        }
    }

    /// <summary>Hands what is due to <paramref name="run"/> in order, the delayed actions last. What they add waits.</summary>
    public void Drain(Action<Action> run)
    {
        foreach (var action in Take(_actions, static _ => true))
            run(action);
        foreach (var item in Take(_delayed, static item => item.time <= (float)Time.Now))
            run(item.action);
    }

    // Most frames have nothing due, and an empty array costs no allocation.
    private static T[] Take<T>(List<T> queue, Predicate<T> isDue)
    {
        lock (queue)
        {
            if (!queue.Exists(isDue))
                return [];

            var due = queue.FindAll(isDue);
            queue.RemoveAll(isDue);
            return [.. due];
        }
    }

    private readonly record struct DelayedQueueItem(float time, Action action);
}
