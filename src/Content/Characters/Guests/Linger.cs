using Mall.Engine.Graphs;
using Mall.Engine.Routines;

namespace Mall.Content.Characters.Guests;

/// <summary>Waits "Seconds" of game time, then fires "Out"; a new "In" replaces the wait under way.</summary>
public sealed class Linger : Node
{
    private ValueInput<float> seconds = null!;
    private Routine? waiting;
    private DelayedCall wait = null!;

    protected override void DeclarePorts()
    {
        wait = new DelayedCall(AddFlowOutput("Out").Call);
        seconds = AddValueInput<float>("Seconds");
        AddFlowInput("In", () =>
        {
            waiting?.Stop();
            waiting = StartRoutine(wait.After(seconds.Value));
        });
    }
}
