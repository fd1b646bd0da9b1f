using Mall.Engine.Hosting;
using Mall.Engine.Scenes;
using Mall.Game;

namespace Mall.TestSupport;

/// <summary>A headless world with one empty scene loaded and its log captured, for component-level tests.</summary>
public sealed class SceneFixture : IDisposable
{
    public SceneFixture(string sceneName = TestHost.SceneName)
    {
        Host = TestHost.Create(out var scene, new() { LoggerFactory = Log }, sceneName);
        Scene = scene;
        TagsAndLayers.DeclareIn(Host.World);
    }

    public HeadlessHost Host { get; }

    public CapturingLoggerFactory Log { get; } = new();

    public Scene Scene { get; }

    public T Add<T>(T component, string name = "Object") where T : Component => Scene.Create(name).AddComponent(component);

    public void Dispose() => Host.Dispose();
}
