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
    /// Runs <paramref name="step"/> <paramref name="warmUp"/> times, then <paramref name="measured"/>
    /// times more, and fails when the measured steps, and the frames of <paramref name="world"/>
    /// that they ran, allocated anything on this thread.
    /// </summary>
    public static void AssertNone(World world, int warmUp, int measured, Action step) => AssertNone(world, warmUp, measured, () =>
    {
        step();
        return true;
    });

    /// <summary>
    /// Like <see cref="AssertNone(World, int, int, Action)"/>, but a measured step for which
    /// <paramref name="step"/> returns false is not counted: neither it nor its frames, whatever
    /// they allocated, and steps go on until <paramref name="measured"/> steps have counted. The
    /// runtime's samples in a failure's report still come from every step. With more than one
    /// <paramref name="windows"/>, a window that allocated is followed by a fresh one, and the
    /// check fails only when every window allocated: on a loaded machine a lone frame can pick up
    /// a one-off allocation of the runtime's own, while a leak shows in every window.
    /// </summary>
    public static void AssertNone(World world, int warmUp, int measured, Func<bool> step, int windows = 1)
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
    public static void AssertNone(HeadlessHost host, int warmUpFrames, int measuredFrames) =>
        AssertNone(host.World, warmUpFrames, measuredFrames, () => host.RunFrames(1));
}
