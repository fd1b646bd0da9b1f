using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Remembers the scene's light so the renderer does not search the scene graph every frame:
/// it searches again when the scene changes, and now and then while it has no live light.
/// </summary>
public sealed class SceneLightFinder
{
    private const int RetryFrames = 30;

    private SceneLight? light;
    private Scene? scene;
    private int framesSinceSearch;

    public SceneLight? Find(World world)
    {
        var active = world.Scenes.ActiveScene;
        var stale = active != scene || (light is not { IsActiveAndEnabled: true } && ++framesSinceSearch >= RetryFrames);
        if (!stale) return light;
        scene = active;
        framesSinceSearch = 0;
        light = world.Scenes.FindFirst<SceneLight>();
        return light;
    }
}
