using System.Numerics;

namespace Mall.Engine.Rendering;

/// <summary>
/// Projects world points through a <see cref="Camera"/> the way the renderer draws them: a
/// perspective view from the camera's position along its forward (+Z of its rotation), its
/// <see cref="Camera.FieldOfView"/> spanning the screen's height, the aspect ratio taken from
/// the screen size, screen x to the right and y downwards. The camera's scale is ignored. The
/// desktop renderer mirrors Z for Raylib (position, target and up all get -z) and passes the
/// same vertical field of view, which gives the same picture.
/// </summary>
public static class ScreenProjection
{
    /// <summary>
    /// The screen point of <paramref name="world"/> in pixels (y down) on the world's current
    /// screen; z is the depth along the camera's forward in world units, zero or less behind the camera.
    /// </summary>
    public static Vector3 WorldToScreenPoint(this Camera camera, Vector3 world) =>
        camera.WorldToScreenPoint(world, camera.World.Input.ScreenSize);

    public static Vector3 WorldToScreenPoint(this Camera camera, Vector3 world, Vector2 screenSize)
    {
        var t = camera.Transform;
        var view = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        var depth = view.Z;

        // A point in the camera's plane has no screen position; nudging it keeps the result
        // finite, and its depth still says it is not in front.
        var divisor = MathF.Abs(depth) < 1e-6f ? (depth < 0 ? -1e-6f : 1e-6f) : depth;
        var focal = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var ndcX = view.X * focal / (aspect * divisor);
        var ndcY = view.Y * focal / divisor;
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y, depth);
    }
}
