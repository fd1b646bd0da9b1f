/*
 * Checks what GraphBuilder.Build accepts and how it reports what it rejects. Nodes are added as
 * factories and wired by port name through Connect and Set; mistakes in the wiring surface only
 * when Build is called, as a GraphBuildException that lists the problems. Graphs that do build are
 * handed to an agent and started, to show that values and flows really pass through the ports. The
 * small node and value types at the end supply inheritance, ports made from an enum and a
 * duplicate port.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Tests.Support;
using static Mall.Engine.Tests.Graphs.GraphFixture;

namespace Mall.Engine.Tests.Graphs;

public sealed class GraphBuildTests
{
    /// <summary>
    /// The member names become the flow outputs of EnterRoom and their order is the order of its
    /// ports, so renaming or reordering them changes the expected names and the error text below.
    /// </summary>
    public enum Content
    {
        None,
        Dirty,
        Cfc,
        Supermarket,
    }

    /// <summary>
    /// Port names are compared exactly: a swapped letter, another case or a trailing space each
    /// make a different name.
    /// </summary>
    [Theory]
    [InlineData("Dnoe", "In", "'ticker' (Ticker) has no output \"Dnoe\" (its outputs: \"Done\")")]
    [InlineData("Done", "in", "'step' (Step) has no input \"in\" (its inputs: \"In\")")]
    [InlineData("Done ", "In", "'ticker' (Ticker) has no output \"Done \"")]
    public void AMisspeltPortFailsTheBuildNamingItsNodeAndPort(string output, string input, string expected)
    {
        var g = new GraphBuilder("guest");
        var ticker = g.Add(() => new Ticker([], "t", 1), "ticker");
        var step = g.Add(() => new Step([], "s"), "step");
        // Connect accepts the unknown name without complaint; the call stands outside
        // Assert.Throws, so an exception here would fail the test.
        g.Connect(ticker, output, step, input);

        var error = Assert.Throws<GraphBuildException>(() => g.Build());

        Assert.Contains("Graph 'guest'", error.Message, StringComparison.Ordinal);
        // One bad connection must yield one problem, whichever of its two ends is wrong.
        Assert.Contains(expected, Assert.Single(error.Problems), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rule is assignability, as for a reference or boxing conversion: a derived class, an
    /// implemented interface or object will do, but numeric widening will not. Flow and value ports
    /// do not mix, and a value input takes a single source, be it a connection or a constant.
    /// </summary>
    [Theory]
    [InlineData("guest into character", true)]
    [InlineData("guest into interface", true)]
    [InlineData("int into object", true)]
    [InlineData("character into guest", false)]
    [InlineData("int into float", false)]
    [InlineData("flow into value", false)]
    [InlineData("value into flow", false)]
    [InlineData("value input twice", false)]
    [InlineData("constant on a connected input", false)]
    [InlineData("int constant into float", false)]
    [InlineData("guest constant into character", true)]
    public void AssignableValuesConnectAndMismatchesFailTheBuild(string wiring, bool builds)
    {
        var guest = new Guest();
        var g = new GraphBuilder("types");
        var guests = g.Add(() => new Source<Guest>(() => guest), "guests");
        // This source also yields a Guest, yet its port is declared as Character. Connecting it to
        // a Guest input must fail, so the declared type decides and not the value it would give.
        var characters = g.Add(() => new Source<Character>(() => guest), "characters");
        var ints = g.Add(() => new Source<int>(() => 3), "ints");
        var step = g.Add(() => new Step([], "s"), "step");
        var character = g.Add(() => new Reader<Character>([]), "character");
        var shopper = g.Add(() => new Reader<IShopper>([]), "shopper");
        var boxed = g.Add(() => new Reader<object>([]), "boxed");
        var guestReader = g.Add(() => new Reader<Guest>([]), "guest");
        // C# would convert an int to float implicitly, but here both an int connection and the int
        // constant 2 must be rejected.
        var number = g.Add(() => new Reader<float>([]), "number");
        // Only the chosen wiring is made; the other nodes stay unconnected, so the cases that
        // build also show that loose ports are no error.
        _ = wiring switch
        {
            "guest into character" => g.Connect(guests, "Value", character, "Value"),
            "guest into interface" => g.Connect(guests, "Value", shopper, "Value"),
            "int into object" => g.Connect(ints, "Value", boxed, "Value"),
            "character into guest" => g.Connect(characters, "Value", guestReader, "Value"),
            "int into float" => g.Connect(ints, "Value", number, "Value"),
            "flow into value" => g.Connect(step, "Out", character, "Value"),
            "value into flow" => g.Connect(guests, "Value", step, "In"),
            "value input twice" => g.Connect(guests, "Value", character, "Value").Connect(characters, "Value", character, "Value"),
            "constant on a connected input" => g.Connect(guests, "Value", character, "Value").Set(character, "Value", new Character()),
            "int constant into float" => g.Set(number, "Value", 2),
            "guest constant into character" => g.Set(character, "Value", guest),
            _ => throw new ArgumentOutOfRangeException(nameof(wiring)),
        };

        // Record.Exception gives null when nothing is thrown, which lets one test body serve both
        // the passing and the failing wirings.
        var error = Record.Exception(() => g.Build());

        if (builds) Assert.Null(error);
        else Assert.IsType<GraphBuildException>(error);
    }

    [Fact]
    public void AnAssignedValueReadsThroughTheWiderInput()
    {
        using var host = TestHost.Create(out var scene);
        var guest = new Guest();
        var characters = new List<Character>();
        var shoppers = new List<IShopper>();
        var boxes = new List<object>();
        var g = new GraphBuilder("wider");
        var start = g.Add<GraphStart>();
        var guests = g.Add(() => new Source<Guest>(() => guest));
        var ints = g.Add(() => new Source<int>(() => 3));
        var character = g.Add(() => new Reader<Character>(characters));
        var shopper = g.Add(() => new Reader<IShopper>(shoppers));
        var boxed = g.Add(() => new Reader<object>(boxes));
        // The readers take a value only when their flow input fires, so each one needs a
        // connection from the start node as well as its value.
        foreach (var reader in new[] { character, shopper, boxed }) g.Connect(start, "Out", reader, "In");
        g.Connect(guests, "Value", character, "Value").Connect(guests, "Value", shopper, "Value").Connect(ints, "Value", boxed, "Value");

        // No frame is run afterwards: the flow from the start node reaches all three readers
        // before StartGraph returns.
        Agent(scene, g.Build()).StartGraph();

        Assert.Same(guest, Assert.Single(characters));
        Assert.Same(guest, Assert.Single(shoppers));
        // The int arrives boxed, so it is compared by value, whereas the guest above must be the
        // same object.
        Assert.Equal(3, Assert.Single(boxes));
    }

    [Fact]
    public void PortsMadeAtRunTimeConnectByNameAndAMissingOneFailsTheBuild()
    {
        using var host = TestHost.Create(out var scene);
        var journal = new List<string>();
        var g = new GraphBuilder("rooms");
        var start = g.Add<GraphStart>();
        var branch = g.Add<EnterRoom>("enter");
        var cfc = g.Add(() => new Step(journal, "restaurant"));
        var dirty = g.Add(() => new Step(journal, "dirty"));
        // The constant picks the branch: Content.Cfc turns into the text "Cfc", and only the
        // output of that name fires, so "dirty" never reaches the journal.
        g.Connect(start, "Out", branch, "In").Set(branch, "Room", Content.Cfc);
        g.Connect(branch, "Cfc", cfc, "In").Connect(branch, "Dirty", dirty, "In");
        var owner = Agent(scene, g.Build());

        owner.StartGraph();

        Assert.Equal(["restaurant"], journal);
        // Ports are listed in the order in which they were declared, here the order of the enum.
        Assert.Equal(Enum.GetNames<Content>(), owner.Node<EnterRoom>().Outputs.Select(p => p.Name));
        // The builder can still be extended after a Build. The next Build checks the added
        // connection too, and "CFC" is not "Cfc".
        g.Connect(branch, "CFC", dirty, "In");
        var error = Assert.Throws<GraphBuildException>(() => g.Build());
        Assert.Contains("'enter' (EnterRoom) has no output \"CFC\" (its outputs: \"None\", \"Dirty\", \"Cfc\", \"Supermarket\")", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ANodeThatDeclaresAPortTwiceFailsTheBuild()
    {
        var g = new GraphBuilder("twice");
        // Adding the node raises nothing; the doubled port is reported by Build, together with the
        // node's name.
        g.Add<Twice>("twice");

        var error = Assert.Throws<GraphBuildException>(() => g.Build());

        Assert.Contains("'twice' (Twice) declares the output \"Done\" twice", error.Message, StringComparison.Ordinal);
    }

    public interface IShopper;

    public class Character;

    public sealed class Guest : Character, IShopper;

    /// <summary>One flow output per content kind, fired by the kind on "Room".</summary>
    private sealed class EnterRoom : Node
    {
        protected override void DeclarePorts()
        {
            var room = AddValueInput<Content>("Room");
            // Each enum name is passed to AddFlowOutput, and the port that returns is stored under
            // that name for the lookup below.
            var outputs = Enum.GetNames<Content>().ToDictionary(n => n, AddFlowOutput);
            // The room is read when "In" fires, not when the ports are declared. A value without a
            // name in the enum would give its number as text and fail the lookup with a
            // KeyNotFoundException.
            AddFlowInput("In", () => outputs[room.Value.ToString()].Call());
        }
    }

    private sealed class Twice : Node
    {
        protected override void DeclarePorts()
        {
            AddFlowOutput("Done");
            AddFlowOutput("Done");
        }
    }
}
