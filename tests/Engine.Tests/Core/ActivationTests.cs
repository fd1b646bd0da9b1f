/*
 * Checks how switching scene objects on and off, directly or through a parent, drives the
 * callbacks of the components below them. Recorders append entries such as "child.OnDisable" to a
 * list owned by the test, which is then compared with the expected sequence. Where setup already
 * causes callbacks, the list is cleared just before the step under test, so that step must stay
 * directly after the clear.
 */
using Mall.Engine.Routines;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Core;

public sealed class ActivationTests
{
    [Fact]
    public void AnInactiveParentHidesItsChildrenAndReactivatingWakesThemWithoutASecondAwake()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var parent = scene.Create("parent");
        var child = scene.AddRecorder(log, "child", parent);
        // The routine has no end of its own, so IsRunning turning false below can only come from
        // the deactivation.
        var routine = child.StartRoutine(Forever());
        host.World.Frame(0.01f);

        log.Clear();
        parent.SetActive(false);

        // ActiveSelf is the child's own switch and stays on; ActiveInHierarchy also depends on the
        // parent and goes off with it.
        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.True(child.SceneObject.ActiveSelf);
        Assert.False(child.IsActiveAndEnabled);
        Assert.False(routine.IsRunning);
        Assert.Equal(["child.OnDisable"], log);

        host.RunFrames(3);
        // This comparison is unfiltered, so not even a FixedUpdate may reach the child while its
        // parent is off.
        Assert.Equal(["child.OnDisable"], log);

        log.Clear();
        parent.SetActive(true);
        host.World.Frame(0.01f);

        Assert.True(child.SceneObject.ActiveInHierarchy);
        // FixedUpdate is filtered out because frames of 0.01 complete a fixed step only every
        // other time.
        Assert.Equal(["child.OnEnable", "child.Update", "child.LateUpdate"], log.Without("FixedUpdate"));
    }

    [Fact]
    public void AnObjectBuiltInactiveWakesWhenFirstActivated()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var parent = scene.Create("parent");
        // The parent goes off before the child is added, which holds back the child's Awake as
        // well as its OnEnable.
        parent.SetActive(false);
        scene.AddRecorder(log, "child", parent);
        host.RunFrames(2);
        Assert.Empty(log);

        parent.SetActive(true);
        host.World.Frame(0.01f);

        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate"], log.Without("FixedUpdate"));
    }

    [Fact]
    public void AChildSwitchedOffStaysOffWhenItsParentComesBack()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var parent = scene.Create("parent");
        var child = scene.AddRecorder(log, "child", parent);
        // The child's own switch goes off first, so turning the parent on again must not override
        // it.
        child.SceneObject.SetActive(false);
        parent.SetActive(false);
        log.Clear();

        parent.SetActive(true);
        host.RunFrames(1);

        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.Empty(log);
    }

    [Fact]
    public void ReparentingUnderAnInactiveObjectDisablesAndBackEnables()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var hidden = scene.Create("hidden");
        hidden.SetActive(false);
        var mover = scene.AddRecorder(log, "mover");
        log.Clear();

        mover.Transform.SetParent(hidden.Transform);
        // No frame runs between the two moves, so both entries must come from SetParent itself.
        mover.Transform.SetParent(null);

        Assert.Equal(["mover.OnDisable", "mover.OnEnable"], log);
    }

    private static IEnumerator<object?> Forever()
    {
        while (true) yield return null;
    }
}
