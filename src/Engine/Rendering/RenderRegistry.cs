using Mall.Engine.Collections;

namespace Mall.Engine.Rendering;

/// <summary>The live render components of a world, kept so the renderer never walks the scene graph.</summary>
public sealed class RenderRegistry
{
    private readonly SlotList<RenderComponent> items = new();

    public IReadOnlyList<RenderComponent> Items => items.Items;

    public static RenderRegistry Of(World world) => world.Services.GetOrAdd(() => new RenderRegistry());

    internal void Add(RenderComponent c) => items.Add(c);

    internal void Remove(RenderComponent c) => items.Remove(c);
}
