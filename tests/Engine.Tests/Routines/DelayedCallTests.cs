/*
 * Runs a DelayedCall on a test host's clock and starts its steps again, once after a stop and once
 * from inside its own action. Both tests count the calls, and the first also checks the time.
 */
using Mall.Engine.Routines;
using static Mall.Engine.Tests.Routines.RoutineFixtures;

namespace Mall.Engine.Tests.Routines;

/// <summary>One set of delayed-call steps serves wait after wait; a wait stopped and started again must call once, on the new time.</summary>
public sealed class DelayedCallTests
{
    [Fact]
    public void StartedAgainAfterItsRoutineStoppedItCallsOnceAtTheNewWaitsEnd()
    {
        using var host = TestHost.Create(out var scene);
        var component = Host(scene);
        var calls = new List<double>();
        var call = new DelayedCall(() => calls.Add(host.World.Time.Time));

        var first = component.StartRoutine(call.After(1f));
        host.RunSeconds(0.5f);
        first.Stop();
        var restartedAt = host.World.Time.Time;
        component.StartRoutine(call.After(0.25f));
        // The stop came at about 0.5 s, so the call is due near 0.75 s; running on to 1.5 s passes
        // the first wait's end at 1 s, where a leftover call would show.
        host.RunSeconds(1f);

        var at = Assert.Single(calls);
        Assert.InRange(at - restartedAt, 0.25, 0.25 + (2 * HeadlessTime));
    }

    [Fact]
    public void AnActionThatStartsTheStepsAgainWaitsOnceMore()
    {
        using var host = TestHost.Create(out var scene);
        var component = Host(scene);
        var calls = 0;
        // The action captures this variable, which needs a value before the lambda is built; the
        // real object is in place when the action runs.
        DelayedCall call = null!;
        call = new DelayedCall(() =>
        {
            if (++calls < 3) component.StartRoutine(call.After(0.5f));
        });

        component.StartRoutine(call.After(0.5f));
        // Calls fall near 0.5, 1 and 1.5 s, and the third starts no new wait, so the rest of the
        // time would expose a fourth.
        host.RunSeconds(3f);

        Assert.Equal(3, calls);
    }

    private const double HeadlessTime = 1.0 / 60;
}
