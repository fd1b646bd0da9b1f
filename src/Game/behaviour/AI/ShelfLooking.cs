/*
 * Each "In" snaps the character to the point's rotation, sets the view's trigger and starts a
 * one-second delay whose end fires "Done".
 */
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
    private const float LookSeconds = 1f;

    // Made once and restarted for every look, instead of an iterator per look.
    private readonly DelayedCall lookEnd;

    private Transform me = null!;
    private ICharacterView view = null!;
    private ValueInput<PointOfInterest> poiPort = null!;
    private FlowOutput done = null!;
    private Routine? looking;

    /// <summary>
    /// The lambda reads the port only when the delay ends; it is still null here, until
    /// DeclarePorts runs.
    /// </summary>
    public ShelfLooking() => lookEnd = new DelayedCall(() => done.Call());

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
        AddFlowInput("In", In);
    }

    private void In()
    {
        // Throws before anything changes, so a look already under way keeps its wait.
        var poi = poiPort.Value ?? throw new InvalidOperationException($"Node {this} got no point of interest.");
        me.Rotation = poi.Transform.Rotation;
        view.SetTrigger(LookTrigger);
        // Restarting drops the pending end: "In" at 0 s and 0.6 s gives one "Done", at about 1.6
        // s.
        looking?.Stop();
        looking = StartRoutine(lookEnd.After(LookSeconds));
    }
}
