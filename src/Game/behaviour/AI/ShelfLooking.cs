using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;

namespace Mall.Game.AI;

/// <summary>Faces the shelf point's heading and looks at the shelf for a second.</summary>
public sealed class ShelfLooking : Node
{
    private const string LookTrigger = "ShelfLooking";
    private static readonly WaitSeconds LookTime = new(1f);

    private Transform me = null!;
    private ICharacterView view = null!;
    private ValueInput<PointOfInterest> poiPort = null!;
    private FlowOutput done = null!;

    [Inject]
    public void Construct(Transform me, ICharacterView view)
    {
        this.me = me;
        this.view = view;
    }

    protected override void DeclarePorts()
    {
        poiPort = AddValueInput<PointOfInterest>("POI");
        done = AddFlowOutput("Done");
        AddFlowInput("In", () => StartRoutine(Look(poiPort.Value ?? throw new InvalidOperationException($"Node {this} got no point of interest."))));
    }

    private IEnumerator<object?> Look(PointOfInterest poi)
    {
        me.Rotation = poi.Transform.Rotation;
        view.SetTrigger(LookTrigger);
        yield return LookTime;
        done.Call();
    }
}
