/*
 * Builds a headless host, declares the game's tags and layers, then registers and loads a scene
 * with an empty builder. Tests add components through it, and disposing it disposes the host.
 */
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;

namespace Mall.Game.Tests.Support;

/// <summary>A headless world with one empty scene loaded, for component-level tests.</summary>
public sealed class SceneFixture : IDisposable
{
    public SceneFixture(string sceneName = "Test")
    {
        // Log is already set here, since property initializers run before the constructor body.
        Host = new HeadlessHost(new() { LoggerFactory = Log });
        TagsAndLayers.DeclareIn(Host.World);
        Host.World.Scenes.Register(sceneName, _ => { });
        Scene = Host.World.Scenes.Load(sceneName);
    }

    public HeadlessHost Host { get; }

    public CapturingLoggerFactory Log { get; } = new();

    public Scene Scene { get; }

    public T Add<T>(T component, string name = "Object") where T : Component => Scene.Create(name).AddComponent(component);

    public void Dispose() => Host.Dispose();
}
