using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;

namespace Mall.Game.AI;

/// <summary>
/// Plans a short wander: shuffles the points (without the one the guest came for, nor hidden
/// ones such as those of a shelf still to be bought) and fires "Move To Next" for each of a few
/// of them, "Done" when the plan is used up. With nothing to visit, or for a guest that wanders
/// not, "Done" fires at once.
/// </summary>
public sealed class RandomPOIState : Node
{
    // Sized for a path's points up front, so that planning a wander allocates nothing.
    private readonly List<PointOfInterest> pois = new(16);
    private Guest me = null!;
    private FlowOutput done = null!;
    private FlowOutput moveToNext = null!;
    private ValueInput<PointOfInterest> targetPoi = null!;
    private ValueInput<PointOfInterest[]> poisPort = null!;
    private int iterator;
    private int maxPois;

    [Inject]
    public void Construct(Guest me) => this.me = me;

    protected override void DeclarePorts()
    {
        done = AddFlowOutput("Done");
        moveToNext = AddFlowOutput("Move To Next");
        AddValueOutput("Current", () => pois[iterator]);
        targetPoi = AddValueInput<PointOfInterest>("TargetPoi");
        poisPort = AddValueInput<PointOfInterest[]>("POIs");
        AddFlowInput("In", In);
        AddFlowInput("Step Done", StepDone);
    }

    private void In()
    {
        if (!me.IsEnabledRandomPOIMode)
        {
            done.Call();
            return;
        }

        iterator = 0;
        pois.Clear();
        var target = targetPoi.Value;
        foreach (var poi in poisPort.Value ?? [])
            if (poi != target && poi.SceneObject.ActiveInHierarchy) pois.Add(poi);
        var random = me.World.Random;
        random.Shuffle(pois);
        maxPois = random.Range(2, Math.Max(4, pois.Count));
        if (pois.Count == 0) done.Call();
        else moveToNext.Call();
    }

    private void StepDone()
    {
        iterator++;
        if (iterator < pois.Count && iterator < maxPois) moveToNext.Call();
        else done.Call();
    }
}
