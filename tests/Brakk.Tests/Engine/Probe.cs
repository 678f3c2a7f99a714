/*
 * Adds its name and the hook to a list that its creator passes in, so that several probes can
 * share one record of the order of calls.
 */
namespace Brakk.Tests;

/// <summary>Writes down its hooks.</summary>
internal sealed class Probe(string name, List<string> events) : Component
{
    public Action? EachFrame { get; init; }

    protected override void OnCreate() => events.Add($"{name} create");

    protected override void OnEnable() => events.Add($"{name} enable");

    protected override void OnFirstFrame() => events.Add($"{name} first");

    /// <summary>
    /// Leaves no entry, unlike the other hooks, and does nothing without an action.
    /// </summary>
    protected override void OnFrame() => EachFrame?.Invoke();

    protected override void OnDisable() => events.Add($"{name} disable");

    protected override void OnDestroy() => events.Add($"{name} destroy");

    protected override void OnQuit() => events.Add($"{name} quit");
}
