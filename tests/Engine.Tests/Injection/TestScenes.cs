using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Injection;

/// <summary>Loads small scenes for the container's tests.</summary>
public static class TestScenes
{
    public static Scene Load(World world, string name, Action<Scene> build)
    {
        world.Scenes.Register(name, build);
        return world.Scenes.Load(name);
    }
}
