using Mall.Engine.Graphs;
using Mall.Engine.Routines;

namespace Mall.Content.Characters.Guests;

/// <summary>Waits "Seconds" of game time, then fires "Out"; a new "In" replaces the wait under way.</summary>
public sealed class Linger : Node
{
    private FlowOutput done = null!;
    private ValueInput<float> seconds = null!;
    private Routine? waiting;
    private WaitSeconds? wait;

    protected override void DeclarePorts()
    {
        done = AddFlowOutput("Out");
        seconds = AddValueInput<float>("Seconds");
        AddFlowInput("In", () =>
        {
            waiting?.Stop();
            var duration = seconds.Value;
            if (wait?.Seconds != duration) wait = new WaitSeconds(duration);
            waiting = StartRoutine(Wait(wait));
        });
    }

    private IEnumerator<object?> Wait(WaitSeconds duration)
    {
        yield return duration;
        done.Call();
    }
}
