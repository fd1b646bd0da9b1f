using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Navigation;

/// <summary>
/// A scene object's walkable floor: a rectangle of <see cref="Size"/> (local X by local Z) around
/// <see cref="Center"/>, on the floor at the centre's height, in navigation area <see cref="Area"/>.
/// A mesh reads it once, when it gathers the scene (<see cref="NavMesh.AddSceneSources"/>); a
/// turned object gives the axis-aligned rectangle around its turned floor.
/// </summary>
public sealed class WalkableSurface : Component
{
    public Vector3 Center { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public int Area { get; set; }

    internal WalkableFloor ToFloor()
    {
        var m = Transform.LocalToWorld;
        var middle = Vector3.Transform(Center, m);
        var halfX = Vector3.TransformNormal(new Vector3(Size.X * 0.5f, 0f, 0f), m);
        var halfZ = Vector3.TransformNormal(new Vector3(0f, 0f, Size.Y * 0.5f), m);
        var extent = new Vector2(MathF.Abs(halfX.X) + MathF.Abs(halfZ.X), MathF.Abs(halfX.Z) + MathF.Abs(halfZ.Z));
        return new WalkableFloor(middle, extent * 2f, Area);
    }
}
