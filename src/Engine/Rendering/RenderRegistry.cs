namespace Mall.Engine.Rendering;

/// <summary>The live render components of a world, kept so the renderer never walks the scene graph.</summary>
public sealed class RenderRegistry
{
    private readonly List<RenderComponent> items = [];

    public IReadOnlyList<RenderComponent> Items => items;

    public static RenderRegistry Of(World world) => world.Services.GetOrAdd(() => new RenderRegistry());

    internal void Add(RenderComponent c)
    {
        if (c.RegistryIndex >= 0) return;
        c.RegistryIndex = items.Count;
        items.Add(c);
    }

    internal void Remove(RenderComponent c)
    {
        var index = c.RegistryIndex;
        if (index < 0) return;
        var last = items[^1];
        items[index] = last;
        last.RegistryIndex = index;
        items.RemoveAt(items.Count - 1);
        c.RegistryIndex = -1;
    }
}
