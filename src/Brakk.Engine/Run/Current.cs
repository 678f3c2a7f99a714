namespace Brakk.Engine;

/// <summary>Where a component publishes itself as the run's one instance of its type.</summary>
public static class Current<T> where T : Component
{
    private static readonly PerRun<T?> Published = new();

    /// <summary>The published component; null before it is published and after it is destroyed.</summary>
    public static T? Value
    {
        get => Published.Value is { IsAlive: true } component ? component : null;
        set => Published.Value = value;
    }

    /// <summary>The published component, for callers that only run while there is one.</summary>
    public static T Required => Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name} now");
}
