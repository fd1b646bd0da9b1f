using System.Numerics;

namespace Mall.Game.Utility;

/// <summary>Conversions between the floor plane (X/Z) and 2D vectors.</summary>
public static class Vector3Extensions
{
    public static Vector3 To3XZ(this Vector3 input) => new(input.X, 0, input.Z);

    public static Vector3 Vector3XYtoXZ(this Vector3 input) => new(input.X, 0, input.Y);

    public static Vector3 Vector2ToVector3XZ(this Vector2 input) => new(input.X, 0, input.Y);
}
