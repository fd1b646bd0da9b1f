using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content.Scenes;

/// <summary>Marks tall scenery the hero walks under or behind (sign boards, arches, posts) to fade while it hides the hero.</summary>
public static class SightOccluders
{
    /// <summary>Marks every shape and every lettering of <paramref name="obj"/> and its children; returns <paramref name="obj"/>.</summary>
    public static SceneObject FadesInTheWay(this SceneObject obj)
    {
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Occluder = true;
        foreach (var text in obj.GetComponentsInChildren<WorldText>(includeInactive: true)) text.Occluder = true;
        return obj;
    }
}
