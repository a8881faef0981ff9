using System.Runtime.CompilerServices;

namespace Velkarion.Tests;

internal static class ThreadPoolRoom
{
    /// <summary>
    /// Every test runs on a pool thread, and most of them step a whole game without giving it back. The HTTP client
    /// queues its own work on the pool, and must find a thread within its time-out even while every core is taken.
    /// </summary>
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out int workers, out int completionPorts);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), completionPorts);
    }
}
