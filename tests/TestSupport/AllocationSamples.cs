namespace Mall.TestSupport;

/// <summary>
/// The type names the runtime sampled on one thread between <see cref="Begin"/> and
/// <see cref="End"/>. The samples arrive late, on the runtime's dispatch thread, so each end of
/// the measurement is marked by a sample of its own: a sentinel array large enough to be sampled
/// at once, after which every earlier sample of the thread has arrived.
/// </summary>
internal sealed class AllocationSamples(Action? stopWatching) : IDisposable
{
    private const int SentinelLength = 16 * 1024;
    private static readonly string SentinelType = typeof(AllocationSentinel[]).FullName!;

    private readonly List<string> types = [];
    private readonly ManualResetEventSlim ended = new();
    private int sentinelsSeen;
    private bool disposed;

    public void Begin() => GC.KeepAlive(new AllocationSentinel[SentinelLength]);

    public void End() => GC.KeepAlive(new AllocationSentinel[SentinelLength]);

    /// <summary>The types sampled between the sentinels, or none when the samples cannot be had or did not arrive in time.</summary>
    public IReadOnlyList<string>? Take(TimeSpan timeout)
    {
        if (stopWatching == null || !ended.Wait(timeout)) return null;
        lock (types) return [.. types];
    }

    public void Dispose()
    {
        stopWatching?.Invoke();
        // A sample taken from the dispatch thread just before we stopped watching may still be on its way.
        lock (types)
        {
            disposed = true;
            ended.Dispose();
        }
    }

    internal void Add(string type)
    {
        lock (types)
        {
            if (disposed) return;
            if (type == SentinelType)
            {
                if (++sentinelsSeen == 2) ended.Set();
            }
            else if (sentinelsSeen == 1)
            {
                types.Add(type);
            }
        }
    }
}
