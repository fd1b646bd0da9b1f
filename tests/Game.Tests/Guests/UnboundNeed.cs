using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Factories;

namespace Mall.Game.Tests.Guests;

/// <summary>A node asking for a service a guest's context does not bind.</summary>
public sealed class UnboundNeed : Node
{
    [Inject]
    public void Construct(IRoomsFactory rooms) => _ = rooms;

    protected override void DeclarePorts()
    {
    }
}
