using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// A walkable floor rectangle, axis-aligned: <see cref="Center"/> lies on the floor's surface,
/// <see cref="Size"/> is its extent along world X (<c>Size.X</c>) and world Z (<c>Size.Y</c>).
/// Where floors overlap, the one added last decides the area.
/// </summary>
public readonly record struct WalkableFloor(Vector3 Center, Vector2 Size, int Area = 0)
{
    internal Vector2 Min => new(Center.X - (MathF.Abs(Size.X) * 0.5f), Center.Z - (MathF.Abs(Size.Y) * 0.5f));

    internal Vector2 Max => new(Center.X + (MathF.Abs(Size.X) * 0.5f), Center.Z + (MathF.Abs(Size.Y) * 0.5f));
}
