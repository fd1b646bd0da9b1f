using System.Numerics;

namespace Mall.Engine.Tests.Support;

/// <summary>Float comparisons for vectors, rotations and angles, with messages that show both values.</summary>
public static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance) Assert.Fail($"Expected {expected} but got {actual}.");
    }

    /// <summary>Same rotation (q and -q are the same rotation).</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        var angle = Rotations.Angle(expected, actual);
        if (angle > toleranceDegrees) Assert.Fail($"Expected {expected} but got {actual} ({angle} degrees apart).");
    }

    /// <summary>Same angles in degrees, allowing for wrapping (359.9999 equals 0).</summary>
    public static void EqualAngles(Vector3 expected, Vector3 actual, float tolerance = 0.01f)
    {
        var dx = Wrapped(expected.X - actual.X);
        var dy = Wrapped(expected.Y - actual.Y);
        var dz = Wrapped(expected.Z - actual.Z);
        if (MathF.Max(dx, MathF.Max(dy, dz)) > tolerance) Assert.Fail($"Expected angles {expected} but got {actual}.");
    }

    private static float Wrapped(float degrees)
    {
        var d = MathF.Abs(degrees) % 360f;
        return MathF.Min(d, 360f - d);
    }
}
