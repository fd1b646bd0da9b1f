using System.Numerics;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Converts between the engine's frame (Y up, +Z forward, +X right: left-handed) and Raylib's
/// right-handed one by mirroring Z, so that looking along the engine's +Z shows +X on the right.
/// The mirror also flips triangle winding, which <see cref="GeometryBatch"/> undoes.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 ToEngine(Vector3 raylib) => new(raylib.X, raylib.Y, -raylib.Z);
}
