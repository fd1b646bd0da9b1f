using System.Numerics;

namespace Mall.Engine.Rendering;

/// <summary>
/// The way back from the screen into the world through a <see cref="Camera"/>: the inverse of
/// <see cref="ScreenProjection.WorldToScreenPoint(Camera, Vector3, Vector2)"/>, with the same
/// conventions (pixels, y down, vertical field of view, aspect from the screen size).
/// </summary>
public static class ScreenRays
{
    /// <summary>
    /// The world point seen at screen pixel (x, y) of the world's current screen, <c>screen.Z</c>
    /// world units in front of the camera along its forward.
    /// </summary>
    public static Vector3 ScreenToWorldPoint(this Camera camera, Vector3 screen) =>
        camera.ScreenToWorldPoint(screen, camera.World.Input.ScreenSize);

    public static Vector3 ScreenToWorldPoint(this Camera camera, Vector3 screen, Vector2 screenSize)
    {
        var t = camera.Transform;
        return t.Position + Vector3.Transform(ViewDirection(camera, new Vector2(screen.X, screen.Y), screenSize) * screen.Z, t.Rotation);
    }

    /// <summary>The ray from the camera's near plane through screen pixel <paramref name="screen"/> of the world's current screen.</summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screen) =>
        camera.ScreenPointToRay(screen, camera.World.Input.ScreenSize);

    public static Ray ScreenPointToRay(this Camera camera, Vector2 screen, Vector2 screenSize)
    {
        var t = camera.Transform;
        var view = ViewDirection(camera, screen, screenSize);
        var direction = Vector3.Normalize(Vector3.Transform(view, t.Rotation));
        return new Ray(t.Position + Vector3.Transform(view * camera.NearClip, t.Rotation), direction);
    }

    // The camera-space point at depth 1 under the pixel; scaling it by a depth keeps it under the pixel.
    private static Vector3 ViewDirection(Camera camera, Vector2 screen, Vector2 screenSize)
    {
        var width = screenSize.X > 0 ? screenSize.X : 1f;
        var height = screenSize.Y > 0 ? screenSize.Y : 1f;
        var ndcX = (screen.X / width * 2f) - 1f;
        var ndcY = 1f - (screen.Y / height * 2f);
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        return new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
    }
}
