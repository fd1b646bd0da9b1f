/*
 * Checks that async code returns to the thread that runs the frames, whether it awaited a worker
 * thread or was started by a scene load. Thread ids are recorded after each await and compared
 * with the test's own, since RunFrames runs the loop on the calling thread. The last test covers
 * the end of a world's life, when frame waits must be refused.
 */
using Mall.Engine.Tasks;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Tasks;

public sealed class LoopThreadTests
{
    [Fact]
    public void WorkAwaitedOnAnotherThreadResumesOnTheLoopWithTheScheduledWork()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene, ScheduleProbes.AroundScheduledWork(log));
        var loopThread = Environment.CurrentManagedThreadId;
        Task<int>? background = null;
        var started = false;
        (int Thread, int Result)? resumed = null;
        scene.AddRecorder([], "a").When("Update", () =>
        {
            if (started) return;
            started = true;
            Run().Forget(host.World.Log);
        });

        host.RunFrames(1);
        // The frame above ran Update, so the worker task is already assigned. It can count as
        // completed a moment before its continuation reaches the loop, which is why frames are
        // then run until the result appears rather than just once.
        SpinWait.SpinUntil(() => background!.IsCompleted);
        Assert.True(host.RunUntil(() => resumed != null, maxFrames: 100_000));

        // The worker finishes whenever it likes; the rest of the method still runs on the loop,
        // between the tickables and the animators.
        Assert.Equal((loopThread, 42), resumed);
        var at = log.IndexOf("resumed");
        Assert.Equal(("tick", "animation"), (log[at - 1], log[at + 1]));

        async Task Run()
        {
            background = Task.Run(() => 6 * 7);
            var result = await background;
            resumed = (Environment.CurrentManagedThreadId, result);
            log.Add("resumed");
        }
    }

    [Fact]
    public void AsyncWorkStartedWhileASceneLoadsBetweenFramesResumesOnTheLoop()
    {
        var log = new List<string>();
        using var host = new Hosting.HeadlessHost();
        var loopThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        host.World.Scenes.Register("start", scene =>
            scene.AddRecorder(log, "intro").When("OnEnable", () => Intro().Forget(host.World.Log)));

        // OnEnable starts Intro during this call, before any frame has run and without the test
        // entering the world itself.
        host.World.Scenes.Load("start");
        host.RunFrames(3);

        Assert.Equal([loopThread, loopThread], threads);
        // The recorder writes its callbacks into the same log, so only the presence of this entry
        // is checked.
        Assert.Contains("intro done", log);

        async Task Intro()
        {
            await Frames.NextFrame();
            threads.Add(Environment.CurrentManagedThreadId);
            await Frames.NextFrame();
            threads.Add(Environment.CurrentManagedThreadId);
            log.Add("intro done");
        }
    }

    [Fact]
    public void FramesAfterTheHostIsDisposedDoNotWaitOnADeadWorld()
    {
        var host = TestHost.Create(out _);
        Assert.Same(host.World, World.Current);

        host.Dispose();

        Assert.Null(World.Current);
        // The exception comes from the call itself, not from a returned task. The discard in a
        // block body makes the lambda an Action, as Assert.Throws needs here.
        Assert.Throws<InvalidOperationException>(() => { _ = Frames.NextFrame(); });
    }
}
