/*
 * Covers how a graph run ends and what an exception inside a node does to it. An owner reports its
 * outcome as completed, faulted or stopped, and a fault must end that run alone, leave other
 * graphs and the frame loop going and log one entry naming the node. The graphs mostly start a
 * node that takes a few frames, so that the failure comes in a later frame and not while the graph
 * is being started.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Tasks;
using Mall.Engine.Tests.Support;
using Microsoft.Extensions.Logging;
using static Mall.Engine.Tests.Graphs.GraphFixture;

namespace Mall.Engine.Tests.Graphs;

public sealed class GraphFaultTests
{
    [Theory]
    [InlineData("finish", GraphOutcome.Completed)]
    [InlineData("fail", GraphOutcome.Faulted)]
    [InlineData("stop", GraphOutcome.Stopped)]
    [InlineData("empty", GraphOutcome.Completed)]
    public void TheOwnerTellsACompletedRunFromAFaultedOrStoppedOne(string ending, GraphOutcome outcome)
    {
        using var host = TestHost.Create(out var scene);
        var g = new GraphBuilder(ending);
        // The empty graph has no start node, so nothing can be running and the run is complete as
        // soon as StartGraph returns.
        if (ending != "empty")
        {
            var start = g.Add<GraphStart>();
            // Three ticks end within the 10 frames run below. In the "stop" case its "Done" leads
            // nowhere, so the graph is still running after them and ends only through StopGraph.
            var wait = g.Add(() => new Ticker([], "wait", 3));
            g.Connect(start, "Out", wait, "In");
            if (ending == "finish") g.Connect(wait, "Done", g.Add<GraphFinish>(), "In");
            if (ending == "fail") g.Connect(wait, "Done", g.Add<Fail>(), "In");
        }

        var owner = Agent(scene, g.Build());
        owner.StartGraph();
        Assert.Equal(ending != "empty", owner.IsRunning);
        // While a run is under way the outcome stays None; just the empty graph has its result
        // already.
        Assert.Equal(ending == "empty" ? outcome : GraphOutcome.None, owner.Outcome);

        host.RunFrames(10);
        if (ending == "stop") owner.StopGraph();

        Assert.False(owner.IsRunning);
        Assert.Equal(outcome, owner.Outcome);
    }

    [Fact]
    public void AFaultEndsOnlyItsOwnGraphAndTheFrameLoopGoesOn()
    {
        using var host = TestHost.Create(out var scene, out var log);
        var shopping = new List<string>();
        var shop = new GraphBuilder("shop");
        var start = shop.Add<GraphStart>();
        // With 1000 ticks this graph far outlasts the 10 frames, so it is still running when the
        // other one has failed.
        shop.Connect(start, "Out", shop.Add(() => new Ticker(shopping, "shop", 1000)), "In");
        var broken = new GraphBuilder("broken");
        var brokenStart = broken.Add<GraphStart>();
        var wait = broken.Add(() => new Ticker([], "wait", 3));
        var fail = broken.Add<Fail>("take product");
        var after = broken.Add(() => new Step(shopping, "after the fault"));
        // Connection order matters: "Done" fires the failing node first, and its exception must
        // keep the second connection from being followed.
        broken.Connect(brokenStart, "Out", wait, "In").Connect(wait, "Done", fail, "In").Connect(wait, "Done", after, "In");
        var shopper = Agent(scene, shop.Build(), "shopper");
        var faulty = Agent(scene, broken.Build(), "faulty");
        shopper.StartGraph();
        faulty.StartGraph();

        host.RunFrames(10);

        Assert.Equal(GraphOutcome.Faulted, faulty.Outcome);
        Assert.True(shopper.IsRunning);
        // One tick for each of the 10 frames. The step behind the fault writes to the same list,
        // so it would have made 11.
        Assert.Equal(10, shopping.Count);
        Assert.DoesNotContain("after the fault", shopping);
        // Counting from Warning upwards also rules out a second, milder message about the same
        // fault.
        var error = Assert.Single(log.AtLeast(LogLevel.Warning));
        Assert.Contains("'take product' (Fail)", error.Message, StringComparison.Ordinal);
        Assert.Contains("'broken' on faulty", error.Message, StringComparison.Ordinal);
        Assert.Equal("the shelf is gone", error.Exception!.Message);
    }

    [Theory]
    [InlineData("flow")]
    [InlineData("routine")]
    [InlineData("nested routine")]
    [InlineData("value")]
    [InlineData("task")]
    public void AFaultIsLoggedWithTheNodeItHappenedIn(string where)
    {
        using var host = TestHost.Create(out var scene, out var log);
        var g = new GraphBuilder("guest");
        var start = g.Add<GraphStart>();
        // The kind of failure is chosen by name, and the same node must be blamed in every case.
        var culprit = g.Add(() => new Culprit(where), "culprit");
        var reader = g.Add(() => new Reader<int>([]), "reader");
        // The reader pulls "Count" from the culprit. In the "value" case the exception therefore
        // arises while the reader is at work, yet the log must name the node that computes the
        // value.
        g.Connect(start, "Out", culprit, "In").Connect(start, "Out", reader, "In").Connect(culprit, "Count", reader, "Value");
        var owner = Agent(scene, g.Build());
        owner.StartGraph();

        // Leaves time for the slowest case, the task that throws only after its delay.
        host.RunFrames(60);

        Assert.Equal(GraphOutcome.Faulted, owner.Outcome);
        var error = Assert.Single(log.AtLeast(LogLevel.Warning));
        Assert.Contains("node 'culprit' (Culprit) failed", error.Message, StringComparison.Ordinal);
        // A fault must leave no routine of the graph behind in the world, including the outer one
        // that was waiting for the nested one.
        Assert.Equal(0, host.World.Routines.Count);
    }

    /// <summary>Fails in the flow, a routine step, a nested routine, the value it computes or a task, as told.</summary>
    private sealed class Culprit(string where) : Node
    {
        protected override void DeclarePorts()
        {
            // The exception is thrown when the value is read, not when the port is declared; in
            // the other cases the output gives 1.
            AddValueOutput("Count", () => where == "value" ? throw new InvalidOperationException("no count") : 1);
            AddFlowInput("In", () =>
            {
                // With "value" no case matches, so "In" does nothing and the flow goes on to the
                // reader.
                switch (where)
                {
                    case "flow": throw new InvalidOperationException("no room");
                    case "routine": StartRoutine(Later()); break;
                    case "nested routine": StartRoutine(Outer()); break;
                    case "task": StartTask(Pay); break;
                }
            });
        }

        private static async Task Pay(CancellationToken ct)
        {
            // Waiting first makes the exception surface in a later frame, after StartTask has
            // returned to the flow.
            await Frames.Delay(100, ct);
            throw new InvalidOperationException("no bag");
        }

        private static IEnumerator<object?> Outer()
        {
            yield return null;
            // Yielding an enumerator makes the outer routine wait for the inner one, so the
            // exception comes from one level down.
            yield return Later();
        }

        private static IEnumerator<object?> Later()
        {
            // The first step only yields, so the exception comes when the routine is resumed and
            // not while it is being started.
            yield return null;
            throw new InvalidOperationException("no chair");
        }
    }
}
