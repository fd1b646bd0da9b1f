using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;

namespace Mall.Content.Characters.Guests;

/// <summary>The points of interest placed along the guest's path (under the path's object).</summary>
public sealed class PathPointsOfInterest : Node
{
    private Guest guest = null!;
    private Mall.Game.AI.PathMetadata? path;
    private PointOfInterest[] points = [];

    [Inject]
    public void Construct(Guest guest) => this.guest = guest;

    protected override void DeclarePorts() => AddValueOutput("POIs", Points);

    /// <summary>Gathered once per path: a guest keeps its path for its whole visit.</summary>
    private PointOfInterest[] Points()
    {
        if (guest.Path == path) return points;
        path = guest.Path;
        points = path == null ? [] : path.PointsOfInterest;
        return points;
    }
}
