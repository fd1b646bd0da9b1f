using Mall.Engine.Scenes;

namespace Mall.Engine.Rendering;

/// <summary>A perspective camera; the renderer draws through the live one tagged "MainCamera" (else the first live one).</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 300f;

    public Color Background { get; set; } = Color.Hex("#9fd3f0");

    public static Camera? Main(World world)
    {
        var live = Live(world);
        foreach (var camera in live)
            if (camera.SceneObject.CompareTag(Tags.MainCamera)) return camera;
        return live.Count > 0 ? live[0] : null;
    }

    protected override void OnEnable() => Live(World).Add(this);

    protected override void OnDisable() => Live(World).Remove(this);

    private static List<Camera> Live(World world) => world.Services.GetOrAdd(() => new List<Camera>());
}
