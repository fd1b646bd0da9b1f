/*
 * Converts between Euler angles in degrees and quaternions, using one axis order both ways, so
 * angles read back give nearly the same rotation though not always the same numbers.
 */
using System.Numerics;

namespace Mall.Engine;

/// <summary>Euler angles in degrees, applied Z (roll), then X (pitch), then Y (yaw).</summary>
public static class EulerAngles
{
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(Deg(degrees.Y), Deg(degrees.X), Deg(degrees.Z));

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    /// <summary>Angles in 0..360, the pitch kept within -90..90 before wrapping.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        // The sine below scales with the squared length, so a quaternion that is not unit length
        // would skew the pitch.
        q = Quaternion.Normalize(q);
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            // Within about 0.26 degrees of vertical, yaw and roll turn about nearly the same axis,
            // so yaw takes the whole turn and roll becomes zero.
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }

        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    private static float Deg(float degrees) => degrees * (MathF.PI / 180f);

    private static float Wrap(float radians)
    {
        // The remainder keeps its sign: -90 stays negative here and becomes 270 below.
        var degrees = radians * (180f / MathF.PI) % 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
