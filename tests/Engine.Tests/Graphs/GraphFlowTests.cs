/*
 * Shows how flows and values move through a running graph. A flow output calls its connected
 * inputs directly, whereas a value input fetches its value from the connected output at the moment
 * it is read, or falls back on a constant or the type's default. The tests wire recording nodes to
 * a start node or to a trigger fired by hand and compare the recorded lists. The nodes at the end
 * take their ports from the signature of their Invoke method.
 */
using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Tests.Support;
using static Mall.Engine.Tests.Graphs.GraphFixture;

namespace Mall.Engine.Tests.Graphs;

public sealed class GraphFlowTests
{
    [Fact]
    public void AValueInputIsReadWhenItsFlowFiresSoAValueChangedBetweenTwoFlowsIsReadFresh()
    {
        using var host = TestHost.Create(out var scene);
        var level = 1;
        // Counts how often the source is evaluated, which the recorded values alone would not
        // show.
        var read = 0;
        var seen = new List<int>();
        var g = new GraphBuilder("fresh");
        var trigger = g.Add<Trigger>();
        var source = g.Add(() => new Source<int>(() =>
        {
            read++;
            return level;
        }));
        var reader = g.Add(() => new Reader<int>(seen));
        g.Connect(trigger, "Out", reader, "In").Connect(source, "Value", reader, "Value");
        var owner = Agent(scene, g.Build());
        owner.StartGraph();

        owner.Node<Trigger>().Fire();
        // Changing the variable causes no read by itself: the count is still 1 until the second
        // Fire, which then picks up 2.
        level = 2;
        Assert.Equal(1, read);
        owner.Node<Trigger>().Fire();

        Assert.Equal([1, 2], seen);
        Assert.Equal(2, read);
    }

    [Fact]
    public void AnUnconnectedInputHoldsItsConstantOrElseTheDefault()
    {
        using var host = TestHost.Create(out var scene);
        var positions = new List<Vector3>();
        var names = new List<string?>();
        var g = new GraphBuilder("constants");
        var start = g.Add<GraphStart>();
        var position = g.Add(() => new Reader<Vector3>(positions));
        // Neither connected nor given a constant, so it reads default(string), which is null.
        var name = g.Add(() => new Reader<string?>(names));
        g.Connect(start, "Out", position, "In").Connect(start, "Out", name, "In");
        g.Set(position, "Value", new Vector3(1, 2, 3));
        var owner = Agent(scene, g.Build());

        // The second start shows that the constant outlives a stop. Each start fires both readers
        // once, hence two entries in each list.
        owner.StartGraph();
        owner.StopGraph();
        owner.StartGraph();

        Assert.Equal([new Vector3(1, 2, 3), new Vector3(1, 2, 3)], positions);
        Assert.Equal([null, null], names);
    }

    [Fact]
    public void AFlowOutputFiresItsInputsAtOnceInConnectionOrderEachToItsEnd()
    {
        using var host = TestHost.Create(out var scene);
        var journal = new List<string>();
        var g = new GraphBuilder("fan-out");
        var trigger = g.Add<Trigger>();
        var b = g.Add(() => new Step(journal, "B"));
        var a = g.Add(() => new Step(journal, "A"));
        var c = g.Add(() => new Step(journal, "C"));
        var afterA = g.Add(() => new Step(journal, "after A"));
        // "after A" is connected last but runs before "C": A's own output is followed to its end
        // before the trigger goes on to its next connection.
        g.Connect(trigger, "Out", b, "In").Connect(trigger, "Out", a, "In").Connect(trigger, "Out", c, "In").Connect(a, "Out", afterA, "In");
        var owner = Agent(scene, g.Build());
        owner.StartGraph();

        owner.Node<Trigger>().Fire();

        Assert.Equal(["B", "A", "after A", "C"], journal);
    }

    [Fact]
    public void CallableAndFunctionNodesTakeTheirPortsFromTheirInvokeMethod()
    {
        using var host = TestHost.Create(out var scene);
        var journal = new List<string>();
        var doubled = new List<int>();
        var sums = new List<int>();
        var g = new GraphBuilder("callables");
        var start = g.Add<GraphStart>();
        var log = g.Add(() => new Log(journal));
        var twice = g.Add<Twice>();
        var plus = g.Add<Plus>();
        var negate = g.Add<Negate>();
        var showTwice = g.Add(() => new Reader<int>(doubled));
        var showSum = g.Add(() => new Reader<int>(sums));
        // The flow input and the flow output of a callable node are both named by a single space,
        // while value inputs go by the parameter names of Invoke.
        g.Connect(start, "Out", log, " ").Set(log, "stepName", "first shelf");
        // Twice turns the constant 4 into 8 and then fires the two readers connected below.
        g.Connect(log, " ", twice, " ").Set(twice, "number", 4);
        g.Connect(twice, " ", showTwice, "In").Connect(twice, "Value", showTwice, "Value");
        // Plus and Negate have no flow connection and are computed on demand: reading the sum
        // takes 8 from Twice and -(-10) = 10 from Negate, which makes 18.
        g.Connect(twice, " ", showSum, "In").Connect(twice, "Value", plus, "left").Connect(negate, "Value", plus, "right").Set(negate, "number", -10).Connect(plus, "Value", showSum, "Value");
        var owner = Agent(scene, g.Build());

        owner.StartGraph();

        Assert.Equal(["first shelf"], journal);
        Assert.Equal([8], doubled);
        Assert.Equal([18], sums);
        // The first input is the flow port, so it is skipped to leave the one made from Invoke's
        // parameter.
        Assert.Equal(["stepName"], owner.Node<Log>().Inputs.Skip(1).Select(p => p.Name));
    }

    private sealed class Log(List<string> journal) : CallableActionNode<string>
    {
        /// <summary>
        /// The parameter name is part of the graph's wiring: renaming stepName would rename the
        /// port, and the Set call above would no longer find it.
        /// </summary>
        public override void Invoke(string stepName) => journal.Add(stepName);
    }

    /// <summary>
    /// A callable function has flow ports as well as its result on "Value", so it runs when its
    /// flow input fires and then passes the flow on.
    /// </summary>
    private sealed class Twice : CallableFunctionNode<int, int>
    {
        public override int Invoke(int number) => number * 2;
    }

    private sealed class Negate : PureFunctionNode<int, int>
    {
        public override int Invoke(int number) => -number;
    }

    private sealed class Plus : PureFunctionNode<int, int, int>
    {
        /// <summary>
        /// The two parameters become two separate inputs, "left" and "right", each with its own
        /// connection.
        /// </summary>
        public override int Invoke(int left, int right) => left + right;
    }
}
