/*
 * Checks what happens to objects when the scene loader swaps one scene for another, and how
 * components are found across loaded scenes. Scenes are registered as a name with a build
 * callback, which Load runs to fill the new scene. Objects marked with KeepAcrossLoads live on in
 * a persistent scene, together with their children. Recorder components and the loader's events
 * write to one log, which shows the order of unloading, destroying and waking.
 */
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Scenes;

public sealed class SceneLoaderTests
{
    [Fact]
    public void LoadingDestroysTheOldSceneExceptWhatIsKeptAcrossLoads()
    {
        var log = new List<string>();
        using var host = new HeadlessHost();
        var loader = host.World.Scenes;
        loader.Register("first", scene =>
        {
            scene.AddRecorder(log, "local");
            var kept = scene.AddRecorder(log, "kept");
            scene.AddRecorder(log, "keptChild", kept.SceneObject);
        });
        loader.Register("second", scene => scene.AddRecorder(log, "next"));
        loader.Unloading += scene => log.Add($"unloading {scene.Name}");
        loader.Loaded += scene => log.Add($"loaded {scene.Name}");

        var first = loader.Load("first");
        var kept = first.Find("kept")!;
        loader.KeepAcrossLoads(kept);
        // Running frames first gets the early callbacks of the first scene out of the way, so that
        // after the Clear the log holds only what the second load causes.
        host.RunFrames(2);
        log.Clear();

        var second = loader.Load("second");

        // The old scene is announced before its objects are destroyed, and the new one only after
        // its objects are awake. The kept objects add no line, and next.Start is missing because
        // it waits for a frame.
        Assert.Equal(["unloading first", "local.OnDisable", "local.OnDestroy", "next.Awake", "next.OnEnable", "loaded second"], log);
        Assert.False(first.IsLoaded);
        Assert.Equal("second", loader.ActiveSceneName);
        Assert.Same(second, loader.ActiveScene);
        Assert.True(kept.IsAlive());
        Assert.True(kept.Transform.GetChild(0).SceneObject.IsAlive());
        Assert.Equal(SceneLoader.PersistentSceneName, kept.Transform.GetChild(0).SceneObject.Scene.Name);
        // Sorting by label keeps this check free of the order in which the loader walks its
        // scenes.
        Assert.Equal(["kept", "next"], loader.FindAll<CallbackRecorder>().Select(r => r.Label).Where(l => l != "keptChild").OrderBy(l => l));

        log.Clear();
        host.RunFrames(1);
        Assert.Contains("kept.Update", log);
        Assert.Contains("next.Start", log);
    }

    [Fact]
    public void LoadingAnUnknownSceneNamesIt()
    {
        using var host = new HeadlessHost();

        var e = Assert.Throws<KeyNotFoundException>(() => host.World.Scenes.Load("Nowhere"));

        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public void ObjectsReparentedUnderAKeptObjectMoveToItsSceneWithTheirChildren()
    {
        using var host = TestHost.Create(out var scene);
        var loader = host.World.Scenes;
        loader.Register("other", _ => { });
        var hero = scene.Create("hero");
        loader.KeepAcrossLoads(hero);
        var box = scene.Create("box");
        var lid = scene.Create("lid", box);

        // Reparenting takes box and lid out of the scene that the next load destroys. Without the
        // move they would die with it.
        box.Transform.SetParent(hero.Transform);
        loader.Load("other");
        // A detached object becomes a root of the scene it is in now, which is the hero's, and
        // does not return to the one it was created in.
        lid.Transform.SetParent(null);

        Assert.Same(hero.Scene, lid.Scene);
        Assert.Contains(lid, hero.Scene.Roots);
        Assert.True(lid.IsAlive());
        Assert.DoesNotContain(lid, scene.Roots);
    }

    [Fact]
    public void FindFirstSkipsInactiveObjectsUnlessAsked()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var hidden = scene.Create("hidden");
        var recorder = scene.AddRecorder(log, "inside", hidden);
        // Only the parent is switched off. The recorder sits on a child object, so it counts as
        // inactive through its ancestor.
        hidden.SetActive(false);

        Assert.Null(scene.FindFirst<CallbackRecorder>());
        Assert.Null(host.World.Scenes.FindFirst<CallbackRecorder>());
        Assert.Same(recorder, scene.FindFirst<CallbackRecorder>(includeInactive: true));
        Assert.Same(recorder, host.World.Scenes.FindFirst<CallbackRecorder>(includeInactive: true));
        Assert.Empty(host.World.Scenes.FindAll<CallbackRecorder>());
    }

    [Fact]
    public void FindAllListsComponentsInHierarchyOrder()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var a = scene.AddRecorder(log, "a");
        scene.AddRecorder(log, "a1", a.SceneObject);
        var a2 = scene.AddRecorder(log, "a2", a.SceneObject);
        scene.AddRecorder(log, "a2x", a2.SceneObject);
        scene.AddRecorder(log, "b");

        // The walk goes depth first, with children in sibling order. Level by level it would give
        // a, b, a1, a2, a2x instead.
        Assert.Equal(["a", "a1", "a2", "a2x", "b"], host.World.Scenes.FindAll<CallbackRecorder>().Select(r => r.Label));
        Assert.Same(a2.SceneObject, scene.Find("a/a2"));
    }
}
