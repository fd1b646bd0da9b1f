using Mall.Engine.Collections;
using Mall.Engine.Scenes;

namespace Mall.Engine.Rendering;

/// <summary>Base of components the renderer draws; live ones are listed in the world's <see cref="RenderRegistry"/>.</summary>
public abstract class RenderComponent : Component, ISlotted
{
    internal int RegistryIndex { get; set; } = -1;

    int ISlotted.RegistryIndex { get => RegistryIndex; set => RegistryIndex = value; }

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
