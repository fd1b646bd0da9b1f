using Mall.Engine.Graphs;
using Mall.Engine.Routines;

namespace Mall.Content.Characters.Guests;

/// <summary>Waits "Seconds" of game time, then fires "Out"; a new "In" replaces the wait under way.</summary>
public sealed class Linger : Node
{
    private FlowOutput done = null!;
    private ValueInput<float> seconds = null!;
    private Routine? waiting;

    protected override void DeclarePorts()
    {
        done = AddFlowOutput("Out");
        seconds = AddValueInput<float>("Seconds");
        AddFlowInput("In", () =>
        {
            waiting?.Stop();
            waiting = StartRoutine(Wait(seconds.Value));
        });
    }

    private IEnumerator<object?> Wait(float duration)
    {
        yield return Mall.Engine.Routines.Wait.Seconds(duration);
        done.Call();
    }
}
