using System.Collections.Concurrent;
using System.Reflection;

namespace Brakk.Engine;

/// <summary>The running components that override one per-frame hook, in the order they began to run.</summary>
internal sealed class HookList(Hook hook)
{
    private static readonly ConcurrentDictionary<(Type, Hook), bool> Overrides = new();
    private readonly List<Component> components = [];
    private readonly int mark = 1 << (int)hook;

    public void Add(Component component)
    {
        if ((component.Listings & mark) != 0 || !Overrides.GetOrAdd((component.GetType(), hook), IsOverridden))
            return;
        component.Listings |= mark;
        components.Add(component);
    }

    /// <summary>Calls the hook on every listed component, and drops those that have stopped running.</summary>
    public void Run()
    {
        int kept = 0, count = components.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = components[i];
            if (!component.IsRunning)
            {
                component.Listings &= ~mark;
                continue;
            }

            components[kept++] = component;
            if (component.HadFirstFrame)
                component.Raise(hook);
        }

        components.RemoveRange(kept, count - kept);
    }

    private static bool IsOverridden((Type Type, Hook Hook) key) =>
        key.Type.GetMethod("On" + key.Hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Component);
}
