namespace Brakk.Engine;

/// <summary>The delayed and repeating calls of a world, in the order they were made.</summary>
internal sealed class CallQueue
{
    // Sums of frame lengths fall a hair short of round times.
    internal const double Rounding = 1e-5;
    private readonly List<Call> calls = [];

    public void Add(Component owner, string name, Action action, double due, float interval) =>
        calls.Add(new Call(owner, name, action, interval) { Due = due });

    /// <summary>Cancels the owner's calls of that name, or all of its calls.</summary>
    public void Cancel(Component owner, string? name)
    {
        foreach (Call call in calls)
            call.IsOver |= call.Owner == owner && (name == null || call.Name == name);
    }

    public bool IsPending(Component owner, string name)
    {
        foreach (Call call in calls)
        {
            if (!call.IsOver && call.Owner == owner && call.Name == name)
                return owner.IsAlive;
        }

        return false;
    }

    /// <summary>The name of a call that is still to run once, and not again.</summary>
    public string? FirstOneOff()
    {
        foreach (Call call in calls)
        {
            if (call is { IsOver: false, Interval: <= 0, Owner.IsAlive: true })
                return $"{call.Owner.Owner.Name}.{call.Name}";
        }

        return null;
    }

    public void Run(double now)
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            Call call = calls[i];
            call.IsOver |= !call.Owner.IsAlive;
            if (call.IsOver || call.Due > now + Rounding)
                continue;
            call.IsOver = call.Interval <= 0;
            call.Due = Math.Max(call.Due + call.Interval, now);
            Guard.Run(call.Action);
        }

        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(Component Owner, string Name, Action Action, float Interval)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }
    }
}
