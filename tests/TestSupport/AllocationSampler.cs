using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Mall.TestSupport;

/// <summary>
/// Hands the runtime's allocation samples (its GC AllocationTick events, one for about every
/// 100 KB a thread allocates) to the measurement running on the thread that took them. One
/// listener serves the whole test process and is never disposed: listeners on the runtime's events
/// that come and go while other tests do the same can deadlock the runtime's event dispatch.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const int AllocationTickEvent = 10;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private static readonly Lazy<AllocationSampler> Instance = new(() => new AllocationSampler());

    // The operating-system id of this thread, learnt from a mark the thread wrote; 0 until then.
    [ThreadStatic] private static long markedThread;

    // Field initialisers run before the base constructor, which already reports the existing sources.
    private readonly ConcurrentDictionary<long, AllocationSamples> measurements = new();

    private AllocationSampler()
    {
    }

    /// <summary>Starts taking the samples of the calling thread, until the result is disposed.</summary>
    public static AllocationSamples Watch()
    {
        var sampler = Instance.Value;
        if (markedThread == 0) ThreadMarks.Log.Mark();
        var thread = markedThread;
        if (thread == 0) return new AllocationSamples(stopWatching: null);
        var samples = new AllocationSamples(() => sampler.measurements.TryRemove(thread, out _));
        sampler.measurements[thread] = samples;
        return samples;
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeSource) EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
        else if (eventSource is ThreadMarks) EnableEvents(eventSource, EventLevel.Informational);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        // A mark is written synchronously, so this runs on the thread that marked.
        if (eventData.EventSource is ThreadMarks)
        {
            markedThread = eventData.OSThreadId;
            return;
        }

        if (eventData.EventId != AllocationTickEvent || !measurements.TryGetValue(eventData.OSThreadId, out var samples)) return;
        var index = eventData.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (index >= 0 && eventData.Payload?[index] is string type) samples.Add(type);
    }
}
