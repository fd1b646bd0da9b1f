using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Game;

/// <summary>Keeps an object's face turned to the camera, parallel to the view (labels, bars over heads).</summary>
public sealed class BillboardRotator : Component
{
    private Transform? cameraCached;

    protected override void Start() => cameraCached = Camera.Main(World)?.Transform;

    protected override void LateUpdate()
    {
        if (cameraCached == null) return;
        Transform.Rotation = Rotations.LookRotation(-cameraCached.Forward, cameraCached.Up);
    }
}
