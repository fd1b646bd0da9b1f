using System.Numerics;
using Mall.Engine.Collections;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// Keeps its element's pivot on the screen point of a world position: the target transform's
/// position when it has a live one, else <see cref="WorldPosition"/>, plus <see cref="Offset"/>,
/// seen through the main camera. The element (and its children) is hidden while that point is
/// behind the camera or nearer than its near plane. With no target, no position or no camera
/// it stays where it is.
/// <para>Placed late in the frame: after LateUpdate and after the camera rig moved the camera
/// (the last late-tick slot of the frame schedule), so the element never lags the picture by a frame.</para>
/// </summary>
public sealed class WorldAnchor : Component, ISlotted
{
    internal int RegistryIndex { get; set; } = -1;

    int ISlotted.RegistryIndex { get => RegistryIndex; set => RegistryIndex = value; }

    public Transform? Target { get; set; }

    public Vector3? WorldPosition { get; set; }

    /// <summary>Added to the followed point, in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Depth of the point along the camera's forward at the last placement.</summary>
    public float Depth { get; private set; }

    public bool IsBehindCamera { get; private set; }

    /// <summary>Places the element now (the late-tick pass does this every frame).</summary>
    public void Project()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        Vector3 point;
        if (Target != null && Target.SceneObject.IsAlive()) point = Target.Position;
        else if (WorldPosition is { } fixedPoint) point = fixedPoint;
        else return;
        var camera = Camera.Main(World);
        if (camera == null) return;

        var screen = camera.WorldToScreenPoint(point + Offset);
        Depth = screen.Z;
        IsBehindCamera = screen.Z <= camera.NearClip;
        rect.Culled = IsBehindCamera;
        if (!IsBehindCamera) rect.Position = new Vector2(screen.X, screen.Y);
    }

    protected override void OnEnable() => World.WorldAnchors.Add(this);

    protected override void OnDisable()
    {
        World.WorldAnchors.Remove(this);
        if (GetComponent<RectTransform>() is { } rect) rect.Culled = false;
        IsBehindCamera = false;
    }
}
