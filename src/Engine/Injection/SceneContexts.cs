using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

/// <summary>The running scene context of each scene of a world, so that object contexts find their parent without a search.</summary>
internal sealed class SceneContexts
{
    private readonly Dictionary<Scene, SceneContext> running = [];

    public static SceneContexts Of(World world) => world.Services.GetOrAdd(static () => new SceneContexts());

    public void Add(Scene scene, SceneContext context) => running[scene] = context;

    public void Remove(Scene scene, SceneContext context)
    {
        if (running.TryGetValue(scene, out var current) && current == context) running.Remove(scene);
    }

    public SceneContext? Find(Scene scene) => running.GetValueOrDefault(scene);
}
