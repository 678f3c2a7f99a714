namespace Brakk.Server;

/// <summary>What tests have made to go wrong, and what they are watching.</summary>
internal sealed class Faults
{
    private readonly Lock guard = new();
    private readonly List<RouteFault> faults = [];
    private readonly Dictionary<string, int> handled = [];
    private volatile bool isSilent;

    public bool IsSilent
    {
        get => isSilent;
        set => isSilent = value;
    }

    public RouteFault Add(RouteFault fault)
    {
        lock (guard)
            faults.Add(fault);
        return fault;
    }

    /// <summary>The newest fault in force on the route, if any.</summary>
    public RouteFault? Meet(string route)
    {
        lock (guard)
        {
            faults.RemoveAll(fault => fault.Lifted.IsCompleted);
            RouteFault? met = faults.FindLast(fault => fault.Route == route);
            met?.NoteHit();
            return met;
        }
    }

    /// <summary>Only the routes given here are counted, so that made-up ones cannot fill the memory.</summary>
    public void Watch(IEnumerable<string> routes)
    {
        lock (guard)
        {
            foreach (string route in routes)
                handled[route] = 0;
        }
    }

    /// <summary>The full name of a route that is given in full or by its last word.</summary>
    public string Resolve(string name)
    {
        lock (guard)
        {
            return handled.Keys.FirstOrDefault(route => route == name || route.EndsWith($".{name}", StringComparison.Ordinal))
                ?? throw new ArgumentException($"There is no route '{name}'.", nameof(name));
        }
    }

    public void NoteHandled(string route)
    {
        lock (guard)
        {
            if (handled.TryGetValue(route, out int count))
                handled[route] = count + 1;
        }
    }

    public int TimesHandled(string route)
    {
        lock (guard)
            return handled[route];
    }
}
