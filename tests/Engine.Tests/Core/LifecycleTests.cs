/*
 * Pins the order in which the world calls component callbacks, and what happens when one throws.
 * Recorders append "label.Callback" to a shared list, and the tests compare that list after
 * stepping the world. A recorder writes its entry before running the handler given to When, so a
 * handler that adds, enables or throws shows up after its own callback. Most tests clear the list
 * first to drop the Awake and OnEnable entries that adding a component produces at once.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void InstantiateWakesTheWholeTemplateThenRunsTheHookThenEnablesThenStartsBeforeTheFirstUpdate()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out _);
        var prefab = new Prefab("pair", scene =>
        {
            var root = scene.Create("root");
            root.AddComponent(new CallbackRecorder(log, "root"));
            scene.Create("child", root).AddComponent(new CallbackRecorder(log, "child"));
            return root;
        });

        // Instantiate finishes Awake for root and child before the hook runs, so the hook can rely
        // on a woken hierarchy and OnEnable can rely on what the hook set. Start is left for the
        // next frame.
        host.World.Instantiate(prefab, Vector3.Zero, Quaternion.Identity, afterAwake: _ => log.Add("inject"));
        Assert.Equal(["root.Awake", "child.Awake", "inject", "root.OnEnable", "child.OnEnable"], log);

        log.Clear();
        host.RunFrames(1);
        Assert.Equal(["root.Start", "child.Start", "root.Update", "child.Update"], log.Without("FixedUpdate", "LateUpdate"));
    }

    [Fact]
    public void StartRunsBeforeTheFirstFixedUpdateToo()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        scene.AddRecorder(log, "a");
        log.Clear();

        // One 0.02 s step yields exactly one FixedUpdate, so the log can be compared whole without
        // filtering.
        host.World.Frame(0.02f);

        Assert.Equal(["a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], log);
    }

    /// <summary>
    /// Registration order is late, first, early, second, while the expected order is early, first,
    /// second, late. The attribute values move the outer two, and the plain recorders between them
    /// keep the order in which they were added.
    /// </summary>
    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void CallbacksRunByExecutionOrderThenByRegistration(string callback)
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        scene.Create("late").AddComponent(new LateRecorder(log, "late"));
        scene.AddRecorder(log, "first");
        scene.Create("early").AddComponent(new EarlyRecorder(log, "early"));
        scene.AddRecorder(log, "second");

        host.World.Frame(0.02f);
        host.World.Frame(0.02f);

        // The dot matters: without it "Update" would also match the FixedUpdate and LateUpdate
        // entries.
        var suffix = "." + callback;
        // Two frames are run, so the per-frame callbacks repeat the whole order twice while Start
        // appears once.
        var once = callback == "Start" ? 1 : 2;
        string[] order = ["early", "first", "second", "late"];
        Assert.Equal(Enumerable.Repeat(order, once).SelectMany(x => x).Select(x => x + suffix), log.Where(e => e.EndsWith(suffix)));
    }

    [Fact]
    public void AComponentAddedDuringUpdateWakesAtOnceAndUpdatesFromTheNextFrame()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var added = false;
        scene.AddRecorder(log, "a").When("Update", () =>
        {
            // Without this guard the handler would add another "b" on the second frame.
            if (added) return;
            added = true;
            scene.AddRecorder(log, "b");
            log.Add("added");
        });
        log.Clear();

        host.RunFrames(1);
        // Awake and OnEnable of "b" fall inside the update of "a", before "added". Even the
        // LateUpdate of this same frame passes "b" by, since its Start has not run yet.
        Assert.Equal(["a.Start", "a.Update", "b.Awake", "b.OnEnable", "added", "a.LateUpdate"], log.Without("FixedUpdate"));

        log.Clear();
        host.RunFrames(1);
        Assert.Equal(["b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], log.Without("FixedUpdate"));
    }

    /// <summary>
    /// "b" is registered before "a", so its turn in the frame is already over when "a" enables it.
    /// It misses LateUpdate too, and in the next frame it is back ahead of "a": switching a
    /// component off and on keeps its place in the order.
    /// </summary>
    [Fact]
    public void AComponentEnabledDuringUpdateRunsFromTheNextFrame()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var b = scene.AddRecorder(log, "b");
        var enableNow = false;
        scene.AddRecorder(log, "a").When("Update", () =>
        {
            if (!enableNow) return;
            enableNow = false;
            b.Enabled = true;
        });
        // This frame gets both Start calls out of the way, so the later logs hold just the
        // enabling and the updates.
        host.RunFrames(1);
        b.Enabled = false;
        host.RunFrames(1);

        enableNow = true;
        log.Clear();
        host.RunFrames(1);
        Assert.Equal(["a.Update", "b.OnEnable", "a.LateUpdate"], log.Without("FixedUpdate"));

        log.Clear();
        host.RunFrames(1);
        Assert.Equal(["b.Update", "a.Update", "b.LateUpdate", "a.LateUpdate"], log.Without("FixedUpdate"));
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void AThrowingCallbackIsLoggedAndTheOthersStillRun(string callback)
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene, out var logger);
        // The handler is attached before AddComponent because Awake and OnEnable run inside that
        // call; attached afterwards, it would miss those two cases.
        scene.Create("bad").AddComponent(new CallbackRecorder(log, "bad").When(callback, () => throw new InvalidOperationException("boom")));
        scene.AddRecorder(log, "good");

        host.World.Frame(0.02f);
        host.World.Frame(0.02f);

        // The healthy recorder must show one full start-up and two complete frames, whichever
        // callback of its neighbour failed.
        string[] expected = ["good.Awake", "good.OnEnable", "good.Start", "good.FixedUpdate", "good.Update", "good.LateUpdate", "good.FixedUpdate", "good.Update", "good.LateUpdate"];
        Assert.Equal(expected, log.Where(e => e.StartsWith("good.")));
        Assert.Contains($"bad.{callback}", log);
        var errors = logger.AtLeast(LogLevel.Error);
        Assert.NotEmpty(errors);
        // Each logged error has to name the failing callback and carry the thrown exception
        // itself, so that a failure can be traced from the log.
        Assert.All(errors, e =>
        {
            Assert.Contains(callback, e.Message);
            Assert.Equal("boom", e.Exception?.Message);
        });
    }

    /// <summary>
    /// Three frames give three calls and three errors: a failing component is neither switched off
    /// nor are its repeated errors merged.
    /// </summary>
    [Fact]
    public void AnUpdateThatKeepsThrowingStillRunsEveryFrame()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene, out var logger);
        scene.AddRecorder(log, "bad").When("Update", () => throw new InvalidOperationException("boom"));

        host.RunFrames(3);

        Assert.Equal(3, log.Count(e => e == "bad.Update"));
        Assert.Equal(3, logger.AtLeast(LogLevel.Error).Count);
    }

    [ExecutionOrder(-10)]
    private sealed class EarlyRecorder(List<string> log, string label) : CallbackRecorder(log, label);

    [ExecutionOrder(10)]
    private sealed class LateRecorder(List<string> log, string label) : CallbackRecorder(log, label);
}
