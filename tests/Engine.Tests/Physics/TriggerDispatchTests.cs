/*
 * Checks the order and delivery of trigger enter and exit events. Listeners on the bodies and
 * triggers write to one shared log, so the list shows the exact sequence across objects. Tests
 * place bodies and triggers, run a fixed step and compare the whole log. For a pair, the body's
 * side is told before the trigger's side. Further tests cover handlers that throw, handlers that
 * switch off a trigger during dispatch, and listeners that are disabled or destroyed.
 */
using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Physics;

public sealed class TriggerDispatchTests
{
    [Fact]
    public void AStepDispatchesExitsFirstThenByBodyThenByTrigger()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);

        // Made in an order unlike the id order the dispatch follows, and spread over hash cells.
        var y = scene.AddBody<SphereCollider>("y", new Vector3(40f, 0f, 0f), s => s.Radius = 0.3f);
        var x = scene.AddBody<SphereCollider>("x", new Vector3(-7f, 0f, -7f), s => s.Radius = 0.3f);
        var b = scene.AddBox("b", new Vector3(-7f, 0f, -7f), new Vector3(2f), trigger: true);
        var a = scene.AddBox("a", new Vector3(7f, 0f, 7f), new Vector3(2f), trigger: true);
        // Creation order is y, x, b, a, and the expected events keep it: y before x, b before a,
        // although the names sort the other way.
        foreach (var c in new Component[] { y, x, b, a }) c.Listen(log);
        host.RunFixedStep();
        Assert.Equal(["x.Enter(b)", "b.Enter(x)"], log);

        // x leaves b for a while y arrives in a and b (a big b, now).
        log.Clear();
        b.Transform.Position = new Vector3(7f, 0f, 7f);
        // `b` now spans 4 to 10 and also covers `a`, but two triggers without bodies make no pair,
        // so only the exits of `x` are logged.
        b.Size = new Vector3(6f);
        x.Transform.Position = new Vector3(20f, 0f, 0f);
        host.RunFixedStep();
        Assert.Equal(["x.Exit(b)", "b.Exit(x)"], log);

        log.Clear();
        x.Transform.Position = new Vector3(7f, 0f, 7f);
        y.Transform.Position = new Vector3(7.5f, 0f, 7f);
        host.RunFixedStep();
        // Both bodies are inside both triggers. Events are grouped by body first, then by trigger,
        // so `y` finishes with `b` and `a` before `x` begins.
        Assert.Equal(["y.Enter(b)", "b.Enter(y)", "y.Enter(a)", "a.Enter(y)", "x.Enter(b)", "b.Enter(x)", "x.Enter(a)", "a.Enter(x)"], log);

        log.Clear();
        // At 9.5 `x` is outside `a`, which ends at 8, but still inside `b`, which ends at 10. It
        // therefore exits only one of them.
        x.Transform.Position = new Vector3(9.5f, 0f, 7f);
        y.Transform.Position = new Vector3(20f, 0f, 0f);
        host.RunFixedStep();
        Assert.Equal(["y.Exit(b)", "b.Exit(y)", "y.Exit(a)", "a.Exit(y)", "x.Exit(a)", "a.Exit(x)"], log);
    }

    [Theory]
    [InlineData("its transform is set")]
    [InlineData("it is moved by MovePosition")]
    [InlineData("it slides there by velocity")]
    public void ABodyThatLeavesOneTriggerForAnotherInOneStepHearsTheExitBeforeTheEnter(string how)
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);

        // The trigger it moves into is made first, so by id alone its enter would come first.
        var next = scene.AddBox("next", new Vector3(4f, 0f, 0f), new Vector3(2f), trigger: true);
        var here = scene.AddBox("here", Vector3.Zero, new Vector3(2f), trigger: true);
        // Only the velocity case needs a dynamic body; the other two ways are tested on a
        // kinematic one.
        var body = scene.AddBody<SphereCollider>("body", Vector3.Zero, s => s.Radius = 0.3f, kinematic: how != "it slides there by velocity");
        foreach (var c in new Component[] { next, here, body }) c.Listen(log);
        host.RunFixedStep();
        Assert.Equal(["body.Enter(here)", "here.Enter(body)"], log);

        log.Clear();
        var target = new Vector3(4f, 0f, 0f);
        switch (how)
        {
            case "its transform is set": body.Transform.Position = target; break;
            case "it is moved by MovePosition": body.MovePosition(target); break;
            // Dividing by the step length makes the body cover the 4 units in exactly one step, so
            // the exit and the enter fall due together.
            default: body.Velocity = target / host.World.Time.FixedDeltaTime; break;
        }

        host.RunFixedStep();
        body.Velocity = Vector3.Zero;

        Assert.Equal(["body.Exit(here)", "here.Exit(body)", "body.Enter(next)", "next.Enter(body)"], log);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillHear()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene, out var logger);
        var zone = scene.AddBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        // `Thrower` is added before the listener on both objects, so the log also shows that a
        // failure does not stop later components on the same object.
        zone.SceneObject.AddComponent<Thrower>();
        zone.Listen(log);
        var hero = scene.AddBody<SphereCollider>("hero", Vector3.Zero, s => s.Radius = 0.3f);
        hero.SceneObject.AddComponent<Thrower>();
        hero.Listen(log);
        host.RunFixedStep();
        // Disabling the trigger raises the exits at once, without another step. Two enters and two
        // exits, each with a throwing handler, make the four errors.
        zone.Enabled = false;

        Assert.Equal(["hero.Enter(zone)", "zone.Enter(hero)", "hero.Exit(zone)", "zone.Exit(hero)"], log);
        var errors = logger.AtLeast(LogLevel.Error);
        Assert.Equal(4, errors.Count);
        Assert.Contains("OnTriggerEnter", errors[0].Message);
        Assert.IsType<InvalidOperationException>(errors[0].Exception);
    }

    [Fact]
    public void ATriggerSwitchedOffByAnEnterHandlerExitsAfterTheEventsAlreadyDue()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var zone = scene.AddBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        // The handler runs while events for `other` are still waiting. Outside dispatch a
        // deactivation exits immediately, but here the exits must wait until those enters are
        // delivered, all within the same step.
        zone.Listen(log).OnEnter = _ => zone.SceneObject.SetActive(false);
        scene.AddBox("other", Vector3.Zero, new Vector3(2f), trigger: true).Listen(log);
        var hero = scene.AddBody<SphereCollider>("hero", Vector3.Zero, s => s.Radius = 0.3f);
        hero.Listen(log);
        host.RunFixedStep();

        Assert.Equal(["hero.Enter(zone)", "zone.Enter(hero)", "hero.Enter(other)", "other.Enter(hero)", "hero.Exit(zone)", "zone.Exit(hero)"], log);
    }

    [Fact]
    public void ComponentsHearTriggersWhileDisabledButNotOnceDestroyed()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var zone = scene.AddBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        var hero = scene.AddBody<SphereCollider>("hero", Vector3.Zero, s => s.Radius = 0.3f);
        // The labels tell apart two listeners on the same object. The disabled one still hears
        // both events, while the destroyed one hears neither.
        var idle = hero.Listen(log, "idle");
        idle.Enabled = false;
        var doomed = hero.Listen(log, "doomed");
        doomed.Destroy();
        host.RunFixedStep();
        zone.Enabled = false;

        Assert.Equal(["idle.Enter(zone)", "idle.Exit(zone)"], log);
    }

    private sealed class Thrower : Component
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");

        protected override void OnTriggerExit(Collider other) => throw new InvalidOperationException("boom");
    }
}
