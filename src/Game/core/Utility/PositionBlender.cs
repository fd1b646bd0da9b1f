using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Utility;

/// <summary>Blends an object's local pose between a saved base and a saved destination.</summary>
public sealed class PositionBlender : Component
{
    public float Value;
    public Vector3 destinationPos;
    public Vector3 destinationRotation;
    public Vector3 basePos;
    public Vector3 baseRotation;
    public bool syncRotation = true;

    public void SaveBase()
    {
        basePos = Transform.LocalPosition;
        baseRotation = Transform.LocalEulerAngles;
    }

    public void SaveDestination()
    {
        destinationPos = Transform.LocalPosition;
        destinationRotation = Transform.LocalEulerAngles;
    }

    /// <summary>Stores the blend value and applies it; angles blend as plain numbers, without wrap-around.</summary>
    public void Set(float value)
    {
        Value = value;
        var t = Math.Clamp(Value, 0f, 1f);
        Transform.LocalPosition = basePos + (destinationPos - basePos) * t;
        if (syncRotation) Transform.LocalEulerAngles = baseRotation + (destinationRotation - baseRotation) * t;
    }
}
