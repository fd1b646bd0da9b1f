/*
 * Checks what destroying objects and components does at once and what waits for the end of the
 * frame. Destroy makes IsAlive false immediately, while OnDisable, OnDestroy and the IsDestroyed
 * flag come with the teardown, children before parents. The tests therefore look at the state
 * twice, before and after a call to Frame. Several also cover changes made between the two, such
 * as a second Destroy or a child moving to another parent.
 */
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Core;

public sealed class DestroyTests
{
    [Fact]
    public void AnObjectDestroyedDuringUpdateIsTornDownAtTheEndOfTheFrameChildrenFirst()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var parent = scene.AddRecorder(log, "parent");
        var child = scene.AddRecorder(log, "child", parent.SceneObject);
        // The token is taken while the object is alive, so the later check shows that teardown
        // cancels tokens already handed out.
        var token = parent.SceneObject.DestroyCancellationToken;
        // All three start as true, so the expected false values can only come from the callback
        // having run.
        var aliveAfterDestroy = (Object: true, Component: true, Child: true);
        // The flag keeps the killer idle during the first frame, so the recorded frame holds no
        // first-time callbacks.
        var destroyNow = false;
        scene.AddRecorder(log, "killer").When("Update", () =>
        {
            if (!destroyNow) return;
            destroyNow = false;
            parent.SceneObject.Destroy();
            // The repeated call must change nothing: each teardown entry is expected just once
            // below.
            parent.SceneObject.Destroy();
            aliveAfterDestroy = (parent.SceneObject.IsAlive(), parent.IsAlive(), child.SceneObject.IsAlive());
            log.Add("destroyed");
        });
        host.World.Frame(0.01f);

        destroyNow = true;
        log.Clear();
        host.World.Frame(0.01f);

        Assert.Equal((false, false, false), aliveAfterDestroy);
        // Parent and child were added before the killer, so they still get their Update. Their
        // LateUpdate is missing because they are already doomed by then, and teardown follows the
        // killer's LateUpdate.
        Assert.Equal(
            ["parent.Update", "child.Update", "killer.Update", "destroyed", "killer.LateUpdate",
             "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"],
            log.Without("FixedUpdate"));
        Assert.True(parent.SceneObject.IsDestroyed);
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.True(token.IsCancellationRequested);
        Assert.DoesNotContain(parent.SceneObject, scene.Roots);

        log.Clear();
        host.RunFrames(3);
        Assert.DoesNotContain(log, e => e.StartsWith("parent.") || e.StartsWith("child."));
    }

    [Fact]
    public void ADestroyedComponentLeavesItsObjectInPlace()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var doomed = scene.AddRecorder(log, "doomed");
        var obj = doomed.SceneObject;
        host.World.Frame(0.01f);

        log.Clear();
        doomed.Destroy();
        doomed.Destroy();
        Assert.False(doomed.IsAlive());
        Assert.True(obj.IsAlive());
        host.World.Frame(0.01f);

        // The list is unfiltered on purpose: the second 0.01 frame completes a 0.02 fixed step,
        // yet the destroyed component gets nothing but its teardown.
        Assert.Equal(["doomed.OnDisable", "doomed.OnDestroy"], log);
        Assert.True(doomed.IsDestroyed);
        Assert.Null(obj.GetComponent<CallbackRecorder>());
        Assert.True(obj.IsAlive());
        // The token belongs to the object, so losing a component must not cancel it.
        Assert.False(obj.DestroyCancellationToken.IsCancellationRequested);
    }

    [Fact]
    public void DestroyingAnInactiveObjectCallsOnDestroyButNotOnDisableAgain()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var sleeper = scene.AddRecorder(log, "sleeper");
        sleeper.SceneObject.SetActive(false);
        // Switching the object off has already logged OnDisable; clearing it here leaves a second
        // one visible if teardown sent it again.
        log.Clear();

        sleeper.SceneObject.Destroy();
        host.RunFrames(1);

        Assert.Equal(["sleeper.OnDestroy"], log);
    }

    [Fact]
    public void ComponentsThatNeverWokeAreNotToldTheyWereDestroyed()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var hidden = scene.Create("hidden");
        hidden.SetActive(false);
        // Added under an inactive object, the component never gets Awake, and without Awake there
        // is no OnDestroy to match it.
        hidden.AddComponent(new CallbackRecorder(log, "never"));

        hidden.Destroy();
        host.RunFrames(1);

        Assert.Empty(log);
    }

    [Fact]
    public void NullAndDestroyedReferencesAreNotAlive()
    {
        SceneObject? noObject = null;
        Component? noComponent = null;

        // IsAlive can be called on a null reference and answers false instead of throwing, so
        // callers need no null check first.
        Assert.False(noObject.IsAlive());
        Assert.False(noComponent.IsAlive());
    }

    /// <summary>
    /// A destroyed object takes the children it has at the end of the frame. Moves, in order:
    /// "out" takes the object out of the destroyed parent, "in" puts it under it, "self" destroys
    /// the object itself as well.
    /// </summary>
    [Theory]
    [InlineData("out", true)]
    [InlineData("out in", false)]
    [InlineData("self out", false)]
    [InlineData("in", false)]
    [InlineData("out self", false)]
    public void AChildGoesWithTheParentItHasAtTheEndOfTheFrame(string moves, bool survives)
    {
        using var host = TestHost.Create(out var scene);
        var parent = scene.Create("parent");
        var elsewhere = scene.Create("elsewhere");
        // Sequences that begin with "in" start outside the doomed parent, so that the move really
        // enters it; the others start inside.
        var child = scene.Create("child", moves.StartsWith("in") ? elsewhere : parent);
        var grandchild = scene.Create("grandchild", child);
        host.World.Frame(0.01f);

        parent.Destroy();
        // The moves happen after Destroy and before the next frame, while teardown is pending.
        // With "out in" the child ends up under the parent again and goes with it; with "out self"
        // it has left but is doomed by its own Destroy.
        foreach (var move in moves.Split(' '))
        {
            if (move == "out") child.Transform.SetParent(elsewhere.Transform);
            else if (move == "in") child.Transform.SetParent(parent.Transform);
            else child.Destroy();
        }

        // Before any teardown, IsAlive already reflects the child's present ancestors, and the
        // grandchild shows that the answer carries down the subtree.
        Assert.Equal(survives, child.IsAlive());
        Assert.Equal(survives, grandchild.IsAlive());
        host.World.Frame(0.01f);

        Assert.Equal(!survives, child.IsDestroyed);
        Assert.Equal(!survives, grandchild.IsDestroyed);
        Assert.Equal(survives, child.IsAlive() && grandchild.IsAlive());
        Assert.True(parent.IsDestroyed);
    }

    [Fact]
    public void AnObjectAboutToBeTornDownIsAnnouncedWhileItsChildrenStandAndAChildMovedOutThenIsSpared()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var parent = scene.AddRecorder(log, "parent");
        var kept = scene.AddRecorder(log, "kept", parent.SceneObject);
        scene.AddRecorder(log, "lost", parent.SceneObject);
        var elsewhere = scene.Create("elsewhere");
        host.World.Frame(0.01f);
        var announced = new List<string>();
        // The event fires before the children are torn down, so a handler still has time to move
        // one out. The handler here depends on that to spare "kept".
        host.World.ObjectTearingDown += obj =>
        {
            announced.Add(obj.Name);
            if (obj == parent.SceneObject) kept.Transform.SetParent(elsewhere.Transform);
        };

        log.Clear();
        parent.SceneObject.Destroy();
        host.World.Frame(0.01f);

        // Only the object on which Destroy was called is announced, not the child that goes down
        // with it.
        Assert.Equal(["parent"], announced);
        // The suffix filter drops Update and LateUpdate entries. Nothing from "kept" remains, so
        // moving it between two active parents does not disable it.
        Assert.Equal(["lost.OnDisable", "lost.OnDestroy", "parent.OnDisable", "parent.OnDestroy"], log.Without("FixedUpdate").Where(e => !e.EndsWith("Update")));
        Assert.True(kept.IsAlive());
        Assert.True(parent.SceneObject.IsDestroyed);
    }
}
