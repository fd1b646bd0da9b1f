/*
 * Counts how often its injected method runs and keeps the arguments of the latest call, so a test
 * can read whether a graph injected the node, and with what.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;

namespace Mall.Game.Tests.Guests;

/// <summary>A node that records each injection and what it got.</summary>
public sealed class InjectionRecorder : Node
{
    public int Injections { get; private set; }

    public Guest? Guest { get; private set; }

    public Hands? Hands { get; private set; }

    [Inject]
    public void Construct(Guest guest, Hands hands)
    {
        Injections++;
        Guest = guest;
        Hands = hands;
    }

    protected override void DeclarePorts()
    {
    }
}
