using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;

namespace Mall.Content.Characters.Guests;

/// <summary>The points of interest placed along the guest's path (under the path's object).</summary>
public sealed class PathPointsOfInterest : Node
{
    private Guest guest = null!;

    [Inject]
    public void Construct(Guest guest) => this.guest = guest;

    protected override void DeclarePorts() =>
        AddValueOutput("POIs", () => guest.Path == null ? [] : guest.Path.SceneObject.GetComponentsInChildren<PointOfInterest>().ToArray());
}
