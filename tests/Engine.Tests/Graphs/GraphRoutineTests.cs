/*
 * Checks that routines and tasks started by graph nodes do not outlive the run of their graph. The
 * tests start a small graph through its owner, advance frames or seconds, end the graph by some
 * route, and compare journal entries, node statuses, the owner's outcome and the world's routine
 * count. Where a test takes the log, it must hold no warning, so ending a graph is treated as
 * normal. The private nodes at the bottom supply the special cases: a routine that ends its own
 * graph, a cancellable task and an endless wait for measuring allocation.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Routines;
using Mall.Engine.Tasks;
using Mall.Engine.Tests.Support;
using Microsoft.Extensions.Logging;
using static Mall.Engine.Tests.Graphs.GraphFixture;

namespace Mall.Engine.Tests.Graphs;

public sealed class GraphRoutineTests
{
    /// <summary>
    /// The ticker is asked for 1000 ticks and can't finish by itself, so the journal's length tells
    /// when it was cut off: two frames before the switch give 2 entries, and destruction lets one
    /// more frame through.
    /// </summary>
    [Theory]
    [InlineData("stop", GraphOutcome.Stopped, 2)]
    [InlineData("finish", GraphOutcome.Completed, 2)]
    [InlineData("disable owner", GraphOutcome.Stopped, 2)]
    [InlineData("deactivate agent", GraphOutcome.Stopped, 2)]
    [InlineData("destroy agent", GraphOutcome.Stopped, 3)] // destroyed at the end of the frame
    public void NodeRoutinesStopWhenTheGraphStops(string how, GraphOutcome outcome, int ticks)
    {
        using var host = TestHost.Create(out var scene, out var log);
        var journal = new List<string>();
        var g = new GraphBuilder("walk");
        var start = g.Add<GraphStart>();
        var walk = g.Add(() => new Ticker(journal, "walk", 1000));
        var trigger = g.Add<Trigger>();
        var finish = g.Add<GraphFinish>();
        // Start does not lead to the trigger. The graph reaches its finish node only when a test
        // fires it, which separates Completed from Stopped.
        g.Connect(start, "Out", walk, "In").Connect(trigger, "Out", finish, "In");
        var owner = Agent(scene, g.Build());
        owner.StartGraph();
        host.RunFrames(2);

        switch (how)
        {
            case "stop": owner.StopGraph(); break;
            case "finish": owner.Node<Trigger>().Fire(); break;
            case "disable owner": owner.Enabled = false; break;
            case "deactivate agent": owner.SceneObject.SetActive(false); break;
            case "destroy agent": owner.SceneObject.Destroy(); break;
        }

        // A routine that survived the stop would go on ticking here and raise the count from 2
        // towards 7.
        host.RunFrames(5);

        Assert.Equal(ticks, journal.Count);
        Assert.False(owner.IsRunning);
        Assert.Equal(outcome, owner.Outcome);
        Assert.Equal(0, host.World.Routines.Count);
        Assert.Empty(log.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void AGraphEndedFromInsideANodeRoutineStopsItsOtherRoutinesAndLogsNothing()
    {
        using var host = TestHost.Create(out var scene, out var log);
        var journal = new List<string>();
        var g = new GraphBuilder("lesson");
        var start = g.Add<GraphStart>();
        var shortWait = g.Add(() => new Ticker(journal, "short", 2), "short");
        var longWait = g.Add(() => new Ticker(journal, "long", 1000), "long");
        var finish = g.Add<GraphFinish>();
        // The long wait is connected to start first, although it was added second. Connection
        // order decides which routine starts, and so ticks, first; that is why the journal begins
        // with "long".
        g.Connect(start, "Out", longWait, "In").Connect(start, "Out", shortWait, "In").Connect(shortWait, "Done", finish, "In");
        var owner = Agent(scene, g.Build());

        owner.StartGraph();
        host.RunFrames(5);

        // The long wait has two entries and not three: the graph ends from within the short
        // routine before the long one can tick again.
        Assert.Equal(["long", "short", "long", "short"], journal);
        Assert.Equal(GraphOutcome.Completed, owner.Outcome);
        Assert.Equal(NodeStatus.Succeeded, owner.Instance!.Nodes[1].Status);
        // Ending the graph leaves the interrupted node's status as it was; the next start resets
        // it. Indexes follow the Add calls: 0 start, 1 short, 2 long, 3 finish.
        Assert.Equal(NodeStatus.Running, owner.Instance.Nodes[2].Status);
        Assert.Equal(0, host.World.Routines.Count);
        Assert.Empty(log.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void EachRunStartsEveryNodeAtRestWithTheStateItKeeps()
    {
        using var host = TestHost.Create(out var scene);
        var journal = new List<string>();
        var g = new GraphBuilder("again");
        var trigger = g.Add<Trigger>();
        var walk = g.Add(() => new Ticker(journal, "walk", 1));
        g.Connect(trigger, "Out", walk, "In");
        var owner = Agent(scene, g.Build());
        owner.StartGraph();
        // Kept from the first run so that the last assertion can show that a restart reuses the
        // node objects.
        var ticker = owner.Node<Ticker>();
        owner.Node<Trigger>().Fire();
        host.RunFrames(2);
        Assert.Equal(NodeStatus.Succeeded, ticker.Status);

        owner.StopGraph();
        owner.StartGraph();

        // The trigger is not fired in the second run, so nothing moves the ticker on from the
        // status that the restart gave it.
        Assert.Equal(NodeStatus.Resting, ticker.Status);
        Assert.Same(ticker, owner.Node<Ticker>());
    }

    [Fact]
    public void ARoutineWhoseFirstStepEndsTheGraphGoesNoFurther()
    {
        using var host = TestHost.Create(out var scene, out var log);
        var journal = new List<string>();
        var g = new GraphBuilder("eager");
        var start = g.Add<GraphStart>();
        var eager = g.Add(() => new Eager(journal));
        g.Connect(start, "Out", eager, "In").Connect(eager, "Done", g.Add<GraphFinish>(), "In");
        var owner = Agent(scene, g.Build());

        owner.StartGraph();
        host.RunFrames(3);

        Assert.Equal(GraphOutcome.Completed, owner.Outcome);
        // Eager writes to the journal only after its yield, so an entry would mean that the
        // routine was resumed after its graph had ended.
        Assert.Empty(journal);
        Assert.Equal(0, host.World.Routines.Count);
        Assert.Empty(log.AtLeast(LogLevel.Warning));
    }

    [Theory]
    [InlineData("destroy agent", GraphOutcome.Stopped)]
    [InlineData("stop", GraphOutcome.Stopped)]
    [InlineData("none", GraphOutcome.None)]
    public void ANodeTaskIsCancelledWhenItsGraphStopsOrItsAgentIsDestroyed(string how, GraphOutcome outcome)
    {
        using var host = TestHost.Create(out var scene, out var log);
        var g = new GraphBuilder("camera shot");
        var start = g.Add<GraphStart>();
        var shot = g.Add<Shot>();
        g.Connect(start, "Out", shot, "In");
        var owner = Agent(scene, g.Build());
        owner.StartGraph();
        // Half of the shot's one second has passed, so the delay is still pending when the graph
        // is ended. The further second brings the "none" case to 1.5 s, past its landing.
        host.RunSeconds(0.5f);

        if (how == "destroy agent") owner.SceneObject.Destroy();
        if (how == "stop") owner.StopGraph();
        host.RunSeconds(1);

        // Nodes can still be read from the owner after its agent has been destroyed.
        var node = owner.Node<Shot>();
        Assert.Equal(how == "none", node.Landed);
        // The delay must end as cancelled. Awaiting it then throws inside Fly, which skips Landed,
        // and that exception must not reach the log as a warning.
        Assert.Equal(how != "none", node.Task!.IsCanceled);
        Assert.Equal(outcome, owner.Outcome);
        Assert.Empty(log.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void ARunningGraphWhoseNodesWaitInRoutinesAllocatesNothingPerFrame()
    {
        using var host = TestHost.Create(out var scene);
        var g = new GraphBuilder("waiting");
        var start = g.Add<GraphStart>();
        var limit = g.Add(() => new Source<int>(() => 50));
        var poll = g.Add<Poll>();
        g.Connect(start, "Out", poll, "In").Connect(limit, "Value", poll, "Limit");
        // Twenty more pollers with no connection to "Limit", so any per-frame allocation in a
        // waiting routine would add up.
        for (var i = 0; i < 20; i++) g.Connect(start, "Out", g.Add<Poll>(), "In");
        var owner = Agent(scene, g.Build());
        owner.StartGraph();
        // Warms up first, so that one-time work such as JIT compilation and growing lists falls
        // outside the measured frames.
        host.RunFrames(120);

        // Counts this thread's allocations only, so it measures the frames because RunFrames does
        // its work on the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(owner.IsRunning);
        // Guards against a zero that comes from idle nodes. With at most one poll per frame, 120 +
        // 600 frames give the upper bound of 720. The first Poll is the one with its limit
        // connected.
        Assert.InRange(owner.Instance!.Nodes.OfType<Poll>().First().Polls, 100, 720);
    }

    /// <summary>"In" starts a routine that fires "Done" in its first step and would go on a frame later.</summary>
    private sealed class Eager(List<string> journal) : Node
    {
        protected override void DeclarePorts()
        {
            var done = AddFlowOutput("Done");
            AddFlowInput("In", () => StartRoutine(FireAndGoOn(done)));
        }

        /// <summary>
        /// Done is called before the first yield, so the graph ends while this routine is in the
        /// middle of a step. The step still runs on to the yield; the routine must not be resumed
        /// after it.
        /// </summary>
        private IEnumerator<object?> FireAndGoOn(FlowOutput done)
        {
            done.Call();
            yield return null;
            journal.Add("went on");
        }
    }

    /// <summary>"In" starts a task that waits 1 s of game time; it then notes that it landed.</summary>
    private sealed class Shot : Node
    {
        /// <summary>
        /// Holds the delay itself and not the task of Fly, so a test can see that the wait was
        /// cancelled.
        /// </summary>
        public Task? Task { get; private set; }

        public bool Landed { get; private set; }

        protected override void DeclarePorts() => AddFlowInput("In", () => StartTask(Fly));

        /// <summary>
        /// The token comes from StartTask and must reach the delay. Without it the wait would run
        /// out after the graph stopped and set Landed.
        /// </summary>
        private async Task Fly(CancellationToken ct)
        {
            Task = Frames.Delay(1000, ct);
            await Task;
            Landed = true;
        }
    }

    /// <summary>Waits a frame, then polls once per frame until a count passes "Limit", then waits 0.1 s, the way waiting nodes do.</summary>
    private sealed class Poll : Node
    {
        /// <summary>
        /// Yielded again in every cycle instead of being made anew, which the zero-allocation test
        /// depends on.
        /// </summary>
        private readonly WaitSeconds tenth = Wait.Seconds(0.1f);
        private WaitUntil? passed;
        private ValueInput<int> limit = null!;

        public int Polls { get; private set; }

        protected override void DeclarePorts()
        {
            limit = AddValueInput<int>("Limit");
            AddFlowInput("In", () =>
            {
                // Evaluating the condition is what counts a poll. Polls is not reset, so with a
                // limit of 50 the 51st check passes, and from then on every cycle passes at its
                // first check.
                passed ??= Wait.Until(() => ++Polls > limit.Value);
                StartRoutine(Waiting());
            });
        }

        private IEnumerator<object?> Waiting()
        {
            // Has no end of its own; the routine goes on until its graph stops.
            while (true)
            {
                yield return null;
                yield return passed;
                yield return tenth;
            }
        }
    }
}
