/*
 * Checks how a world builds scene objects from a prefab, whose builder callback runs again for
 * each Instantiate call. The tests open a host with a scene, instantiate the small crate-and-lid
 * template made by Crate, and compare the resulting objects. Recorder components in the templates
 * write their callbacks to a log list owned by the test, so the order of waking can be read back
 * as strings.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Scenes;

public sealed class PrefabTests
{
    [Fact]
    public void EachInstanceIsAFreshIndependentCopy()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var prefab = Crate(log);

        var first = host.World.Instantiate(prefab, new Vector3(1, 0, 0), Quaternion.Identity);
        var second = host.World.Instantiate(prefab, new Vector3(2, 0, 0), Rotations.Yaw(90));
        // These edits to the first copy must not show in the second, whose lid position and name
        // are read below.
        first.Transform.GetChild(0).LocalPosition = new Vector3(9, 9, 9);
        first.Name = "renamed";

        Assert.NotSame(first, second);
        Assert.NotSame(first.Transform.GetChild(0), second.Transform.GetChild(0));
        Assert.NotSame(first.GetComponentInChildren<CallbackRecorder>(), second.GetComponentInChildren<CallbackRecorder>());
        Assert.Equal(new Vector3(0, 1, 0), second.Transform.GetChild(0).LocalPosition);
        Assert.Equal("crate", second.Name);
        // The lid sits 1 above the crate on the Y axis, so a yaw of 90 leaves it there: (2, 0, 0)
        // + (0, 1, 0) = (2, 1, 0).
        Approx.Equal(new Vector3(2, 1, 0), second.Transform.GetChild(0).Position);
        Assert.Same(prefab, first.Prefab);
        Assert.Equal(2, log.Count(e => e == "lid.Awake"));
        Assert.Equal([first, second], scene.Roots);
    }

    [Fact]
    public void InstantiatingALiveObjectBuildsAnotherCopyOfItsTemplateNotOfItsState()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var original = host.World.Instantiate(Crate(log), Vector3.Zero, Quaternion.Identity);
        // Both edits touch only the live object. The copy is built again from the template, so its
        // lid must come out at scale 1 and active.
        original.Transform.GetChild(0).LocalScale = new Vector3(5);
        original.Transform.GetChild(0).SceneObject.SetActive(false);

        var copy = host.World.Instantiate(original, new Vector3(0, 0, 3), Quaternion.Identity);

        Assert.NotSame(original, copy);
        Assert.Same(original.Prefab, copy.Prefab);
        Assert.Equal(Vector3.One, copy.Transform.GetChild(0).LocalScale);
        Assert.True(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        Approx.Equal(new Vector3(0, 0, 3), copy.Transform.Position);
        Assert.True(original.IsAlive());
    }

    [Fact]
    public void InstantiatingAnObjectNotMadeFromATemplateNamesIt()
    {
        using var host = TestHost.Create(out var scene);
        var handMade = scene.Create("hand made");

        // An object from scene.Create has no template to build from, so the call must throw and
        // give the object's name in the message.
        var e = Assert.Throws<InvalidOperationException>(() => host.World.Instantiate(handMade, Vector3.Zero, Quaternion.Identity));

        Assert.Contains("hand made", e.Message);
    }

    [Fact]
    public void AnInstanceUnderAParentIsPlacedInWorldSpace()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var shelf = scene.Create("shelf").Transform;
        shelf.Position = new Vector3(10, 0, 0);
        shelf.LocalRotation = Rotations.Yaw(90);
        shelf.LocalScale = new Vector3(2);

        // The pose is meant in world space although a parent is given. Taken as local values, the
        // yaw would come out as 90 + 45 = 135 and the offset would be doubled by the shelf's
        // scale.
        var crate = host.World.Instantiate(Crate(log), new Vector3(10, 0, 5), Rotations.Yaw(45), shelf);

        Assert.Same(shelf, crate.Transform.Parent);
        Approx.Equal(new Vector3(10, 0, 5), crate.Transform.Position);
        Approx.Equal(Rotations.Yaw(45), crate.Transform.Rotation);
        Assert.DoesNotContain(crate, scene.Roots);
    }

    [Fact]
    public void TemplatesMayInstantiateOtherTemplatesAndEverythingWakesBeforeTheHook()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out _);
        var crate = Crate(log);
        var pallet = new Prefab("pallet", scene =>
        {
            var root = scene.Create("pallet");
            root.AddComponent(new CallbackRecorder(log, "pallet"));
            scene.World.Instantiate(crate, Vector3.Zero, Quaternion.Identity, root.Transform, _ => log.Add("inject crate"));
            return root;
        });

        var made = host.World.Instantiate(pallet, Vector3.Zero, Quaternion.Identity, afterAwake: _ => log.Add("inject pallet"));

        // The inner hook runs before the outer one, but only after both Awake calls. OnEnable
        // waits for both hooks, so what a hook injects is in place before a component is enabled.
        Assert.Equal(
            ["pallet.Awake", "lid.Awake", "inject crate", "inject pallet", "pallet.OnEnable", "lid.OnEnable"],
            log);
        Assert.Same(crate, made.Transform.GetChild(0).SceneObject.Prefab);
    }

    /// <summary>
    /// The recorder is created inside the callback, which gives each copy its own, while the
    /// captured log is shared by the copies.
    /// </summary>
    private static Prefab Crate(List<string> log) => new("crate", scene =>
    {
        var root = scene.Create("crate");
        var lid = scene.Create("lid", root);
        lid.Transform.LocalPosition = new Vector3(0, 1, 0);
        lid.AddComponent(new CallbackRecorder(log, "lid"));
        return root;
    });
}
