using System.Runtime.CompilerServices;
using System.Threading;

namespace HotelGame.Tests;

/// <summary>The thread pool the tests start with.</summary>
internal static class TestThreads
{
    // Test worlds run side by side and most of them block their thread while they step; the loopback servers and
    // background writers beside them must not wait for the pool to grow one thread every half second.
    [ModuleInitializer]
    internal static void GrowThePool()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        var wanted = Math.Max(64, Environment.ProcessorCount * 4);
        ThreadPool.SetMinThreads(Math.Max(workers, wanted), Math.Max(io, wanted));
    }
}
