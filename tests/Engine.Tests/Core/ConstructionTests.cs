/*
 * Checks the order of Awake, the afterAwake hook and OnEnable when prefabs are instantiated and
 * scenes are loaded. One build wakes its objects first and enables them together at the end, and a
 * build started inside another joins the outer one. The prefabs come from Single, whose recorders
 * write to the same list as the hooks, so the list shows how they interleave.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Core;

public sealed class ConstructionTests
{
    [Fact]
    public void ATemplateInstantiatedFromAnAfterAwakeHookIsAwakeBeforeItsOwnHook()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out _);
        var widget = Single("widget", log);
        var panel = Single("panel", log);

        // The widget is built while the panel is awake but not yet enabled. It wakes and gets its
        // own hook at once, but its OnEnable waits for the outer build and follows the panel's.
        host.World.Instantiate(panel, Vector3.Zero, Quaternion.Identity, afterAwake: p =>
        {
            log.Add("inject panel");
            host.World.Instantiate(widget, Vector3.Zero, Quaternion.Identity, p.Transform, _ => log.Add("inject widget"));
        });

        Assert.Equal(["panel.Awake", "inject panel", "widget.Awake", "inject widget", "panel.OnEnable", "widget.OnEnable"], log);
    }

    [Fact]
    public void AFailingAfterAwakeHookReachesTheCallerAndLeavesLaterBuildsAlone()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out _);

        // Assert.Throws accepts only the exact exception type, so the hook's exception must arrive
        // unwrapped.
        var e = Assert.Throws<InvalidOperationException>(() =>
            host.World.Instantiate(Single("broken", log), Vector3.Zero, Quaternion.Identity, afterAwake: _ => throw new InvalidOperationException("no binding")));
        Assert.Equal("no binding", e.Message);
        log.Clear();

        host.World.Instantiate(Single("fine", log), Vector3.Zero, Quaternion.Identity, afterAwake: _ => log.Add("inject fine"));

        // OnEnable arriving here shows that the failed build did not leave an outer build open
        // that would hold it back.
        Assert.Equal(["fine.Awake", "inject fine", "fine.OnEnable"], log);
    }

    [Fact]
    public void ASceneBuilderWakesEverythingBeforeEnablingAnything()
    {
        var log = new List<string>();
        using var host = new Hosting.HeadlessHost();
        host.World.Scenes.Register("room", scene =>
        {
            var shop = scene.AddRecorder(log, "shop");
            scene.AddRecorder(log, "till", shop.SceneObject);
            // The guest is instantiated through the world rather than the scene, yet its OnEnable
            // still waits for the builder to finish.
            host.World.Instantiate(Single("guest", log), Vector3.Zero, Quaternion.Identity);
        });

        host.World.Scenes.Load("room");

        Assert.Equal(["shop.Awake", "till.Awake", "guest.Awake", "shop.OnEnable", "till.OnEnable", "guest.OnEnable"], log);
    }

    /// <summary>
    /// The recorder is created inside the build delegate, so each instantiation gets its own
    /// component while sharing the log.
    /// </summary>
    private static Prefab Single(string name, List<string> log) => new(name, scene =>
    {
        var root = scene.Create(name);
        root.AddComponent(new CallbackRecorder(log, name));
        return root;
    });
}
