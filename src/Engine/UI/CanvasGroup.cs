using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// Fades and locks a whole subtree of the interface. Alpha multiplies down the hierarchy;
/// interactable and blocks-raycasts hold only where every enabled group above says so.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons and sliders in the subtree react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the subtree's graphics can be hit by the pointer (false lets presses through to what is below).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The combined state of every enabled group on <paramref name="obj"/> and its ancestors.</summary>
    public static GroupState StateOf(SceneObject obj)
    {
        var state = GroupState.Default;
        for (var t = obj.Transform; t != null; t = t.Parent) state = state.Apply(t.SceneObject);
        return state;
    }
}
