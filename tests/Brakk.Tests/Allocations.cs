namespace Brakk.Tests;

/// <summary>
/// What this thread has allocated, for checks that a stretch of code allocates nothing. Read the count at the start of the
/// stretch with <see cref="Start"/>, never with the runtime's call alone: a collection that another thread causes during the
/// stretch can add to this thread's count the unused rest of the allocation buffer that it was handed before, up to a few
/// kilobytes, so that a stretch that allocated nothing reads as allocating. A collection here first leaves this thread no such
/// rest, and a stretch that allocates nothing is handed none.
/// </summary>
internal static class Allocations
{
    public static long Start()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        return Now;
    }

    public static long Now => GC.GetAllocatedBytesForCurrentThread();
}
