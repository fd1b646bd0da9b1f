/*
 * Asks the injected hands afresh on each "Check" and calls exactly one output. A free right hand
 * already decides for "No", so the left one is asked only when the right is full.
 */
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;

namespace Mall.Game.AI;

/// <summary>"Yes" when both hands carry something, "No" when one is free.</summary>
public sealed class IsHandsCompletelyBusy : Node
{
    private Hands hands = null!;
    private FlowOutput yes = null!;
    private FlowOutput no = null!;

    [Inject]
    public void Construct(Hands hands) => this.hands = hands;

    protected override void DeclarePorts()
    {
        yes = AddFlowOutput("Yes");
        no = AddFlowOutput("No");
        AddFlowInput("Check", () =>
        {
            if (hands.IsHandHasCargo(HandType.RightHand) && hands.IsHandHasCargo(HandType.LeftHand)) yes.Call();
            else no.Call();
        });
    }
}
