using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>What the canvas groups above an element add up to.</summary>
public readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState Default = new(1f, true, true);

    public GroupState Apply(CanvasGroup group) =>
        new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);

    /// <summary>Combines the enabled groups on one object.</summary>
    internal GroupState Apply(SceneObject obj)
    {
        var state = this;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true } group && !group.IsDestroyed) state = state.Apply(group);
        return state;
    }
}
