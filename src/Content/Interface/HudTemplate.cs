using Mall.Engine.Scenes;
using Mall.Game;

namespace Mall.Content.Interface;

/// <summary>The interface template: its root holds the interface's installer.</summary>
public static class HudTemplate
{
    public static readonly Prefab Prefab = new("Hud", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create("Hud");
        root.AddComponent(new MallHudContext());
        return root;
    }
}
