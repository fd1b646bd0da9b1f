using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>An obstacle as the floor sees it: a rectangle on X/Z turned about Y, and the heights it spans.</summary>
internal readonly struct ObstacleFootprint
{
    public ObstacleFootprint(Vector3 center, Vector3 size, float yawDegrees)
    {
        var yaw = yawDegrees * (MathF.PI / 180f);

        // A positive yaw turns +Z towards +X, so local +X ends up at (cos, -sin) on X/Z.
        AxisX = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        Center = new Vector2(center.X, center.Z);
        Half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Z)) * 0.5f;
        MinY = center.Y - (MathF.Abs(size.Y) * 0.5f);
        MaxY = center.Y + (MathF.Abs(size.Y) * 0.5f);
    }

    public Vector2 Center { get; }

    /// <summary>The obstacle's local +X on X/Z; its local +Z is this turned a quarter to the left.</summary>
    public Vector2 AxisX { get; }

    public Vector2 Half { get; }

    public float MinY { get; }

    public float MaxY { get; }

    /// <summary>World X/Z extents of the rectangle.</summary>
    public Vector2 Extents => new(
        (MathF.Abs(AxisX.X) * Half.X) + (MathF.Abs(AxisX.Y) * Half.Y),
        (MathF.Abs(AxisX.Y) * Half.X) + (MathF.Abs(AxisX.X) * Half.Y));

    public float DistanceSquared(Vector2 point)
    {
        var d = point - Center;
        var localX = (d.X * AxisX.X) + (d.Y * AxisX.Y);
        var localZ = (d.Y * AxisX.X) - (d.X * AxisX.Y);
        var outX = MathF.Max(MathF.Abs(localX) - Half.X, 0f);
        var outZ = MathF.Max(MathF.Abs(localZ) - Half.Y, 0f);
        return (outX * outX) + (outZ * outZ);
    }

    /// <summary>Whether the obstacle reaches into the room a walker needs above a floor at this height.</summary>
    public bool Blocks(float floorY, float agentHeight) => MaxY >= floorY - HeightTolerance && MinY <= floorY + agentHeight;

    // Flat obstacles lying on the floor, and floors a hair above the obstacle's base, still count.
    private const float HeightTolerance = 1e-3f;
}
