using Mall.Engine.Hosting;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Support;

/// <summary>Headless hosts with an empty scene loaded, the starting point of most engine tests.</summary>
public static class TestHost
{
    public const string SceneName = "Test";

    public static HeadlessHost Create(out Scene scene, WorldOptions? options = null)
    {
        var host = new HeadlessHost(options);
        host.World.Scenes.Register(SceneName, _ => { });
        scene = host.World.Scenes.Load(SceneName);
        return host;
    }

    /// <summary>A host whose log is captured.</summary>
    public static HeadlessHost Create(out Scene scene, out CapturingLogger log)
    {
        var factory = new CapturingLoggerFactory();
        log = factory.Logger;
        return Create(out scene, new WorldOptions { LoggerFactory = factory });
    }

    /// <summary>Adds a recorder on a new object (a root, or a child of <paramref name="parent"/>).</summary>
    public static CallbackRecorder AddRecorder(this Scene scene, List<string> log, string label, SceneObject? parent = null) =>
        scene.Create(label, parent).AddComponent(new CallbackRecorder(log, label));
}
