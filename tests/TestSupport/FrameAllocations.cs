using Mall.Engine;
using Mall.Engine.Hosting;
using Xunit;

namespace Mall.TestSupport;

/// <summary>
/// Checks that frames in a steady state allocate nothing. On failure it says which frames
/// allocated, how many bytes, in which part of the frame (between the phases' systems), and which
/// types the runtime sampled, so that a stray allocation can be found from the report alone.
/// </summary>
public static class FrameAllocations
{
    private static readonly TimeSpan SampleWait = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How many windows a check measures before it fails: on a loaded machine a lone frame now
    /// and then picks up a one-off allocation that is not the code's (never seen in a lone run),
    /// while a leak allocates in every window.
    /// </summary>
    public const int DefaultWindows = 2;

    /// <summary>
    /// Runs <paramref name="step"/> <paramref name="warmUp"/> times, then <paramref name="measured"/>
    /// times more, and fails when the measured steps, and the frames of <paramref name="world"/>
    /// that they ran, allocated anything on this thread (in every one of <paramref name="windows"/>).
    /// </summary>
    public static void AssertNone(World world, int warmUp, int measured, Action step, int windows = DefaultWindows) => AssertNone(world, warmUp, measured, () =>
    {
        step();
        return true;
    }, windows);

    /// <summary>
    /// Like <see cref="AssertNone(World, int, int, Action)"/>, but a measured step for which
    /// <paramref name="step"/> returns false is not counted: neither it nor its frames, whatever
    /// they allocated, and steps go on until <paramref name="measured"/> steps have counted. The
    /// runtime's samples in a failure's report still come from every step. A window that allocated
    /// is followed by a fresh one, and the check fails only when all <paramref name="windows"/>
    /// allocated.
    /// </summary>
    public static void AssertNone(World world, int warmUp, int measured, Func<bool> step, int windows = DefaultWindows)
    {
        for (var i = 0; i < warmUp; i++) step();
        var reports = new List<string>();
        for (var window = 0; window < windows; window++)
        {
            var report = Measure(world, measured, step, warmUp + (window * measured));
            if (report == null) return;
            reports.Add(report);
        }

        Assert.Fail(string.Join("\nThe next window:\n", reports));
    }

    /// <summary>Measures one window of steps; the report of what it allocated, or null when it allocated nothing.</summary>
    private static string? Measure(World world, int measured, Func<bool> step, int stepsBefore)
    {
        using var recorder = new FrameAllocationRecorder(world);
        using var samples = AllocationSampler.Watch();
        samples.Begin();
        recorder.Begin();
        for (var counted = 0; counted < measured;)
        {
            recorder.Mark();
            if (step()) counted++;
            else recorder.Rewind();
        }

        recorder.End();
        samples.End();
        return recorder.Total == 0 ? null : FrameAllocationReport.Describe(recorder, samples.Take(SampleWait), stepsBefore, measured);
    }

    /// <summary>Runs the host <paramref name="warmUpFrames"/> frames, then fails when any of the next <paramref name="measuredFrames"/> allocates.</summary>
    public static void AssertNone(HeadlessHost host, int warmUpFrames, int measuredFrames, int windows = DefaultWindows) =>
        AssertNone(host.World, warmUpFrames, measuredFrames, () => host.RunFrames(1), windows);
}
