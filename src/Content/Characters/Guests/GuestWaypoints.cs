using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;

namespace Mall.Content.Characters.Guests;

/// <summary>The guest's waypoints, for the walk along its path.</summary>
public sealed class GuestWaypoints : Node
{
    private Guest guest = null!;

    [Inject]
    public void Construct(Guest guest) => this.guest = guest;

    protected override void DeclarePorts() => AddValueOutput("Waypoints", () => guest.Waypoints);
}
