/*
 * Checks when a pair of body and trigger begins and ends, and which objects and colliders its
 * events name. Listeners write to a shared log that tests compare as a whole. A pair begins only
 * during a fixed step, but it may end at once, at the next step or at the end of a frame,
 * depending on the change. Later tests cover what counts as a pair when objects have several
 * colliders, several triggers, or bodies nested below other bodies.
 */
using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Physics;

public sealed class TriggerLifecycleTests
{
    /// <summary>
    /// The log lines of one pair, body's side first. They hold only in tests that name the body
    /// "hero" and the trigger "zone".
    /// </summary>
    private static readonly string[] Entered = ["hero.Enter(zone)", "zone.Enter(hero)"];
    private static readonly string[] Left = ["hero.Exit(zone)", "zone.Exit(hero)"];

    [Theory]
    [InlineData("trigger enabled")]
    [InlineData("trigger object activated")]
    [InlineData("trigger moved onto the body")]
    [InlineData("body enabled")]
    [InlineData("kinematic MovePosition")]
    public void ATriggerThatComesToTheBodyEntersAtTheNextStep(string change)
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var zone = scene.AddBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        zone.Listen(log);
        var hero = scene.AddBody<SphereCollider>("hero", Vector3.Zero, s => s.Radius = 0.3f);
        hero.Listen(log);
        // This first switch keeps the two apart in the way each case needs, and the second one
        // undoes it. The two steps between them prove that the starting state raises nothing.
        switch (change)
        {
            case "trigger enabled": zone.Enabled = false; break;
            case "trigger object activated": zone.SceneObject.SetActive(false); break;
            case "trigger moved onto the body": zone.Transform.Position = new Vector3(30f, 0f, 0f); break;
            case "body enabled": hero.Enabled = false; break;
            default: hero.Transform.Position = new Vector3(-30f, 0f, 0f); break;
        }

        host.RunFixedSteps(2);
        Assert.Empty(log);

        switch (change)
        {
            case "trigger enabled": zone.Enabled = true; break;
            case "trigger object activated": zone.SceneObject.SetActive(true); break;
            case "trigger moved onto the body": zone.Transform.Position = new Vector3(0.5f, 0f, 0f); break;
            case "body enabled": hero.Enabled = true; break;
            default: hero.MovePosition(new Vector3(0.5f, 0f, 0f)); break;
        }

        // The change alone must not raise an enter, even when it leaves the shapes overlapping.
        // Only the step that follows does.
        Assert.Empty(log);
        host.RunFixedStep();
        Assert.Equal(Entered, log);
        if (change == "kinematic MovePosition") Approx.Equal(new Vector3(0.5f, 0f, 0f), hero.Position);
    }

    // at once: the exit is heard before any frame runs; next step / end of frame: during the next frame.
    [Theory]
    [InlineData("trigger disabled", "at once", "hero.Exit(zone)", "zone.Exit(hero)")]
    [InlineData("trigger object deactivated", "at once", "hero.Exit(zone)", "zone.Exit(hero)")]
    [InlineData("body collider disabled", "at once", "hero.Exit(zone)", "zone.Exit(hero)")]
    [InlineData("body disabled", "at once", "hero.Exit(zone)", "zone.Exit(hero)")]
    [InlineData("body object deactivated", "at once", "hero.Exit(zone)", "zone.Exit(hero)")]
    [InlineData("trigger made solid", "next step", "hero.Exit(zone)", "zone.Exit(hero)")]
    [InlineData("body moved out", "next step", "hero.Exit(zone)", "zone.Exit(hero)")]
    [InlineData("body object destroyed", "end of frame", "late", "zone.Exit(hero)")]
    [InlineData("trigger object destroyed", "end of frame", "late", "hero.Exit(zone)")]
    public void AnEndedPairAlwaysExits(string change, string when, string first, string second)
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var zone = scene.AddBox("zone", Vector3.Zero, new Vector3(2f), trigger: true);
        zone.Listen(log);
        var hero = scene.AddBody<SphereCollider>("hero", Vector3.Zero, s => s.Radius = 0.3f);
        hero.Listen(log);
        // The marker writes "late" in `LateUpdate`, which gives the log a point in the frame to
        // compare the exits of destroyed objects with.
        scene.Create("marker").AddComponent(new LateMarker(log));
        // This step forms the pair, since without one there would be nothing to end. Clearing the
        // log then removes the enters and any "late" entries.
        host.RunFixedStep();
        log.Clear();

        switch (change)
        {
            case "trigger disabled": zone.Enabled = false; break;
            case "trigger object deactivated": zone.SceneObject.SetActive(false); break;
            case "body collider disabled": hero.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "body disabled": hero.Enabled = false; break;
            case "body object deactivated": hero.SceneObject.SetActive(false); break;
            case "trigger made solid": zone.IsTrigger = false; break;
            case "body moved out": hero.Transform.Position = new Vector3(5f, 0f, 0f); break;
            case "body object destroyed": hero.SceneObject.Destroy(); break;
            default: zone.SceneObject.Destroy(); break;
        }

        // Disabling or deactivating either side reports the exit inside the assignment or call
        // itself, so the log is complete before any frame runs.
        if (when == "at once")
        {
            Assert.Equal([first, second], log);
            return;
        }

        Assert.Empty(log);
        // A destroyed object is dealt with at the end of the frame, after `LateUpdate`, so a
        // single short frame is enough. Only the surviving side is told.
        if (when == "next step") host.RunFixedStep();
        else host.World.Frame(0.001f);
        // "late" stays in the comparison only where its place matters. Running up to the next
        // fixed step can take several frames, each adding a "late" that says nothing about the
        // exit.
        Assert.Equal([first, second], log.Where(e => when == "end of frame" || e != "late"));
        // Further steps make sure that an ended pair does not form again from a stale overlap.
        host.RunFixedSteps(2);
        Assert.DoesNotContain(log, e => e.Contains("Enter"));
    }

    [Fact]
    public void SeveralCollidersOfOneBodyMakeOnePairReportedByTheSameCollider()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        scene.AddBox("zone", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true).Listen(log);
        var hero = scene.AddBody<SphereCollider>("hero", new Vector3(-20f, 0f, 0f), s => s.Radius = 0.3f);
        hero.Listen(log);
        var hand = scene.AddShape<SphereCollider>("hand", Vector3.Zero, s => s.Radius = 0.3f, hero.SceneObject);
        // `AddShape` places the object by `Position`, so the offset from the hero is set
        // afterwards. The hand then follows the hero at x + 1 and belongs to its body.
        hand.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Assert.Same(hero, hand.AttachedBody);

        hero.Transform.Position = Vector3.Zero;
        host.RunFixedStep();
        Assert.Equal(Entered, log);

        // Only the hand is still inside: the pair holds.
        hero.Transform.Position = new Vector3(-2.8f, 0f, 0f);
        host.RunFixedStep();
        Assert.Equal(Entered, log);

        // The trigger hears about the collider it was told of on enter, though the hand left last.
        hero.Transform.Position = new Vector3(-20f, 0f, 0f);
        host.RunFixedStep();
        Assert.Equal([.. Entered, .. Left], log);

        log.Clear();
        hero.Transform.Position = Vector3.Zero;
        host.RunFixedStep();
        // Switching off one of two overlapping colliders must not end the pair. It ends with the
        // second one, and the exit still names the hero's collider, which was reported on enter
        // although it is now disabled.
        hero.GetComponent<SphereCollider>()!.Enabled = false;
        Assert.Equal(Entered, log);
        hand.Enabled = false;
        Assert.Equal([.. Entered, .. Left], log);
    }

    [Fact]
    public void EachTriggerColliderOfAnObjectIsItsOwnPair()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var room = scene.AddBox("room", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true);
        room.Listen(log);
        // The room spans x = -2 to 2 and the annex 1 to 5, so the hero at 1.5 is inside both. They
        // share one object and therefore one name, which is why the same two lines appear twice.
        var annex = room.SceneObject.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f, 4f), Center = new Vector3(3f, 0f, 0f), IsTrigger = true });
        var hero = scene.AddBody<SphereCollider>("hero", new Vector3(1.5f, 0f, 0f), s => s.Radius = 0.3f);
        hero.Listen(log);
        host.RunFixedStep();
        Assert.Equal(["hero.Enter(room)", "room.Enter(hero)", "hero.Enter(room)", "room.Enter(hero)"], log);

        log.Clear();
        // Only the annex's pair ends, so a single exit is reported on either side while the hero
        // remains in the room.
        annex.Enabled = false;
        Assert.Equal(["hero.Exit(room)", "room.Exit(hero)"], log);
    }

    [Fact]
    public void StaticCollidersAndABodysOwnTriggersMakeNoPairs()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        scene.AddBox("zone", Vector3.Zero, new Vector3(4f), trigger: true).Listen(log);
        scene.AddBox("crate", Vector3.Zero, Vector3.One).Listen(log);
        scene.AddBox("inner", Vector3.Zero, Vector3.One, trigger: true).Listen(log);
        var hero = scene.AddBody<SphereCollider>("hero", new Vector3(20f, 0f, 0f), s => s.Radius = 0.3f);
        // The hero's trigger surrounds its own solid collider, but both belong to the same body.
        // The three boxes overlap at the origin but have no body, so neither arrangement may make
        // a pair.
        hero.SceneObject.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
        hero.Listen(log);
        host.RunFixedSteps(2);

        Assert.Empty(log);
    }

    [Fact]
    public void ABodyBelowAnotherBodyEntersOnItsOwn()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        scene.AddBox("zone", new Vector3(2f, 0f, 0f), new Vector3(1f), trigger: true).Listen(log);
        var hero = scene.AddBody<SphereCollider>("hero", Vector3.Zero, s => s.Radius = 0.3f);
        hero.Listen(log);
        var cart = scene.AddShape<SphereCollider>("cart", Vector3.Zero, s => s.Radius = 0.3f, hero.SceneObject);
        cart.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // With its own body, the cart no longer counts as part of the hero. The zone spans 1.5 to
        // 2.5, so the cart at 2 is inside while the hero at 0 is not.
        cart.SceneObject.AddComponent(new Body { IsKinematic = true });
        cart.Listen(log);
        host.RunFixedStep();

        Assert.Equal(["cart.Enter(zone)", "zone.Enter(cart)"], log);
        Assert.Same(cart.GetComponent<Body>(), cart.AttachedBody);

        log.Clear();
        // Disabling the cart's body ends its pair at once, and its collider falls to the hero, the
        // next body up. The following step forms a new pair: the hero's object hears the enter,
        // while the zone is told of the collider that touches it, still the cart's.
        cart.GetComponent<Body>()!.Enabled = false;
        Assert.Equal(["cart.Exit(zone)", "zone.Exit(cart)"], log);
        Assert.Same(hero, cart.AttachedBody);
        host.RunFixedStep();
        Assert.Equal(["cart.Exit(zone)", "zone.Exit(cart)", "hero.Enter(zone)", "zone.Enter(cart)"], log);
    }

    /// <summary>
    /// Shares the test's log list, so its entries fall in sequence with the trigger events.
    /// </summary>
    private sealed class LateMarker(List<string> log) : Component
    {
        protected override void LateUpdate() => log.Add("late");
    }
}
