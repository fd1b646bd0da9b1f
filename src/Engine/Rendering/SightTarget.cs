using Mall.Engine.Scenes;

namespace Mall.Engine.Rendering;

/// <summary>
/// Something the player must always see, standing upright on its object's position (the hero):
/// scenery marked as an occluder is drawn see-through while it crosses a sight line from the
/// camera to it.
/// </summary>
public sealed class SightTarget : Component
{
    /// <summary>How tall it stands, in world units.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>Half its width, in world units.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>The live sight targets of <paramref name="world"/>.</summary>
    public static IReadOnlyList<SightTarget> All(World world) => Live(world);

    protected override void OnEnable() => Live(World).Add(this);

    protected override void OnDisable() => Live(World).Remove(this);

    private static List<SightTarget> Live(World world) => world.Services.GetOrAdd(() => new List<SightTarget>());
}
