using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Utility;

/// <summary>Keeps an object's world rotation as it was at start when all three rotation axes are locked.</summary>
public sealed class TransformLocker : Component
{
    [Flags]
    public enum Axis
    {
        None = 0,
        PosX = 2,
        PosY = 4,
        PosZ = 8,
        RotX = 16,
        RotY = 32,
        RotZ = 64,
        Rotation = RotX | RotY | RotZ,
    }

    public Axis axis;

    /// <summary>The world rotation recorded at start, as Euler angles.</summary>
    public Vector3 defaultRotation;

    private bool LocksRotation => (axis & Axis.Rotation) == Axis.Rotation;

    protected override void Start()
    {
        if (LocksRotation) defaultRotation = Transform.EulerAnglesDegrees;
    }

    protected override void LateUpdate()
    {
        if (LocksRotation) Transform.EulerAnglesDegrees = defaultRotation;
    }
}
