using Mall.Engine;
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;

namespace Mall.TestSupport;

/// <summary>Headless hosts with an empty scene loaded, the starting point of most engine tests.</summary>
public static class TestHost
{
    public const string SceneName = "Test";

    public static HeadlessHost Create(out Scene scene, WorldOptions? options = null, string sceneName = SceneName)
    {
        var host = new HeadlessHost(options);
        host.World.Scenes.Register(sceneName, _ => { });
        scene = host.World.Scenes.Load(sceneName);
        return host;
    }

    /// <summary>A host whose log is captured.</summary>
    public static HeadlessHost Create(out Scene scene, out CapturingLogger log)
    {
        var factory = new CapturingLoggerFactory();
        log = factory.Logger;
        return Create(out scene, new WorldOptions { LoggerFactory = factory });
    }
}
