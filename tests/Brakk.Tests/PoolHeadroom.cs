using System.Runtime.CompilerServices;

namespace Brakk.Tests;

/// <summary>
/// The test runner holds two pool threads for the whole run and runs the tests themselves on pool threads, which a test blocks
/// while it steps a game, a server or a process. Each game meanwhile needs pool threads of its own for its sockets, its server
/// and its downloads. Past the pool's minimum, which is one thread a processor, threads come only slowly, so with a test running
/// on every processor a game could wait for seconds to see its own loopback connection. The minimum leaves room for both.
/// </summary>
internal static class PoolHeadroom
{
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount + 16), completions);
    }
}
