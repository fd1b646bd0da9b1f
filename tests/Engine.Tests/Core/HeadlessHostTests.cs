/*
 * Checks that a headless host advances its world by fixed 1/60 s frames and shuts it down in a set
 * order. The first two tests drive the host and read the frame counter on the world's clock. The
 * last one records callbacks, teardown events and scheduler waits, then disposes the host by hand.
 */
using Mall.Engine.Hosting;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Core;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// The 0.01 s case is 0.6 of a frame and still runs one, so a short positive time is not
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(2.5f, 150)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    public void RunSecondsRunsTheFramesThatFitInThatTime(float seconds, int expectedFrames)
    {
        using var host = new HeadlessHost();

        host.RunSeconds(seconds);

        Assert.Equal(expectedFrames, host.World.Time.FrameCount);
    }

    [Fact]
    public void RunUntilStopsAsSoonAsTheConditionHoldsAndReportsWhenItNeverDoes()
    {
        using var host = new HeadlessHost();
        var clock = host.World.Time;

        Assert.True(host.RunUntil(() => clock.FrameCount == 7));
        Assert.Equal(7, clock.FrameCount);

        // The counter carries on from 7, so giving up after 10 frames leaves it at 17.
        Assert.False(host.RunUntil(() => false, maxFrames: 10));
        Assert.Equal(17, clock.FrameCount);
    }

    [Fact]
    public void DisposingTearsEverythingDownAndCancelsWhatWasWaiting()
    {
        var log = new List<string>();
        var host = TestHost.Create(out var scene);
        var parent = scene.AddRecorder(log, "parent");
        scene.AddRecorder(log, "child", parent.SceneObject);
        host.World.Scenes.KeepAcrossLoads(scene.AddRecorder(log, "kept").SceneObject);
        var torn = new List<string>();
        host.World.ObjectTornDown += o => torn.Add(o.Name);
        var wait = host.World.Scheduler.Delay(60_000);
        host.RunFrames(1);
        // Taken after the frame has run, because an earlier one would have completed instead of
        // still waiting at disposal.
        var frame = host.World.Scheduler.NextFrame();
        log.Clear();

        host.Dispose();

        Assert.Equal(["child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy", "kept.OnDisable", "kept.OnDestroy"], log);
        Assert.Equal(["child", "parent", "kept"], torn);
        Assert.True(wait.IsCanceled);
        Assert.True(frame.IsCanceled);
    }
}
