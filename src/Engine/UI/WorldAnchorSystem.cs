namespace Mall.Engine.UI;

/// <summary>Places every live <see cref="WorldAnchor"/> once per frame, after the camera has moved.</summary>
internal sealed class WorldAnchorSystem : IFrameSystem
{
    private readonly List<WorldAnchor> anchors = [];

    public static WorldAnchorSystem Of(World world) => world.Services.Get<WorldAnchorSystem>() ?? Create(world);

    private static WorldAnchorSystem Create(World world) => world.Services.GetOrAdd(() =>
    {
        var system = new WorldAnchorSystem();
        world.AddSystem(FramePhase.LateTick, system, WorldAnchor.ProjectionOrder);
        return system;
    });

    public void Add(WorldAnchor anchor)
    {
        if (anchor.RegistryIndex >= 0) return;
        anchor.RegistryIndex = anchors.Count;
        anchors.Add(anchor);
    }

    public void Remove(WorldAnchor anchor)
    {
        var index = anchor.RegistryIndex;
        if (index < 0) return;
        var last = anchors[^1];
        anchors[index] = last;
        last.RegistryIndex = index;
        anchors.RemoveAt(anchors.Count - 1);
        anchor.RegistryIndex = -1;
    }

    public void Run(World world)
    {
        for (var i = 0; i < anchors.Count; i++) anchors[i].Project();
    }
}
