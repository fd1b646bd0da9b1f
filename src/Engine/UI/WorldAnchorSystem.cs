using Mall.Engine.Collections;

namespace Mall.Engine.UI;

/// <summary>Places every live <see cref="WorldAnchor"/> once per frame, after the camera has moved.</summary>
internal sealed class WorldAnchorSystem : IFrameSystem
{
    private readonly SlotList<WorldAnchor> anchors = new();

    public static WorldAnchorSystem Of(World world) => world.Services.Get<WorldAnchorSystem>() ?? Create(world);

    private static WorldAnchorSystem Create(World world) => world.Services.GetOrAdd(() =>
    {
        var system = new WorldAnchorSystem();
        world.AddSystem(FramePhase.LateTick, system, WorldAnchor.ProjectionOrder);
        return system;
    });

    public void Add(WorldAnchor anchor) => anchors.Add(anchor);

    public void Remove(WorldAnchor anchor) => anchors.Remove(anchor);

    public void Run(World world)
    {
        for (var i = 0; i < anchors.Count; i++) anchors[i].Project();
    }
}
