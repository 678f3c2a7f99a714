namespace Brakk.Engine;

/// <summary>
/// What a static field would be if every <see cref="World"/> had its own. Keep it in a <c>static readonly</c> field.
/// A value that is <see cref="IDisposable"/> is disposed of when its world ends.
/// </summary>
/// <param name="initial">Makes the value on first use; without it the value starts as the type's default.</param>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    private readonly int slot = PerRunSlots.Take();

    public T Value
    {
        get => In(World.Current);
        set => Volatile.Write(ref World.Current.Slots[slot], new Cell(value));
    }

    /// <summary>Whether this run has made or set its value yet.</summary>
    public bool HasValue => World.Current.Slots[slot] != null;

    /// <summary>The value that belongs to <paramref name="world"/>.</summary>
    public T In(World world)
    {
        ref object? cell = ref world.Slots[slot];
        if (Volatile.Read(ref cell) == null)
            Interlocked.CompareExchange(ref cell, new Cell(initial == null ? default! : initial()), null);
        return ((Cell)cell!).Value;
    }

    private sealed record Cell(T Value) : IPerRunCell
    {
        public void Release() => (Value as IDisposable)?.Dispose();
    }
}

internal interface IPerRunCell
{
    void Release();
}

internal static class PerRunSlots
{
    public const int Capacity = 1024;
    private static int taken;

    public static int Take() => Interlocked.Increment(ref taken) is var slot and < Capacity
        ? slot
        : throw new InvalidOperationException("Too many per-run values; each belongs in a static readonly field");
}
