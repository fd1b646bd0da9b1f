using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Graphs;

/// <summary>Agents that run graphs, and small nodes that record what the graph does with them.</summary>
internal static class GraphFixture
{
    /// <summary>An agent whose owner holds <paramref name="graph"/> and has been injected, ready to start.</summary>
    public static GraphOwner Agent(Scene scene, GraphDefinition graph, string name = "agent")
    {
        var owner = scene.Create(name).AddComponent(new GraphOwner { Graph = graph });
        new DiContainer(scene.World).Inject(owner);
        return owner;
    }

    public static T Node<T>(this GraphOwner owner)
        where T : Node => owner.Instance!.Nodes.OfType<T>().Single();

    /// <summary>Fires "Out" when the test says so.</summary>
    public sealed class Trigger : Node
    {
        private FlowOutput fired = null!;

        public void Fire() => fired.Call();

        protected override void DeclarePorts() => fired = AddFlowOutput("Out");
    }

    /// <summary>On "In" notes its label, then fires "Out".</summary>
    public sealed class Step(List<string> journal, string label) : Node
    {
        protected override void DeclarePorts()
        {
            var next = AddFlowOutput("Out");
            AddFlowInput("In", () =>
            {
                journal.Add(label);
                next.Call();
            });
        }
    }

    /// <summary>On "In" notes what its value input "Value" holds then.</summary>
    public sealed class Reader<T>(List<T> seen) : Node
    {
        protected override void DeclarePorts()
        {
            var value = AddValueInput<T>("Value");
            AddFlowInput("In", () => seen.Add(value.Value));
        }
    }

    /// <summary>A value-only node: "Value" is whatever <paramref name="read"/> gives when it is read.</summary>
    public sealed class Source<T>(Func<T> read) : Node
    {
        protected override void DeclarePorts() => AddValueOutput("Value", read);
    }

    /// <summary>
    /// "In" marks it running and starts a routine that notes a tick each frame; after
    /// <paramref name="ticks"/> it marks itself succeeded and fires "Done".
    /// </summary>
    public sealed class Ticker(List<string> journal, string label, int ticks) : Node
    {
        protected override void DeclarePorts()
        {
            var done = AddFlowOutput("Done");
            AddFlowInput("In", () =>
            {
                Status = NodeStatus.Running;
                StartRoutine(Ticks(done));
            });
        }

        private IEnumerator<object?> Ticks(FlowOutput done)
        {
            for (var i = 0; i < ticks; i++)
            {
                yield return null;
                journal.Add(label);
            }

            Status = NodeStatus.Succeeded;
            done.Call();
        }
    }

    /// <summary>"In" fails.</summary>
    public sealed class Fail : Node
    {
        protected override void DeclarePorts() => AddFlowInput("In", () => throw new InvalidOperationException("the shelf is gone"));
    }
}
