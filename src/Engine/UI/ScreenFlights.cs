using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Tweens;

namespace Mall.Engine.UI;

/// <summary>
/// Interface elements that start where something in the world is seen and fly to another element
/// (a coin from a bin to the cash counter): one placement through the main camera, then a tween of
/// the element's pivot on screen.
/// </summary>
public static class ScreenFlights
{
    /// <summary>
    /// Moves the element's pivot onto the main camera's screen point of <paramref name="world"/>.
    /// With no main camera, or with the point behind it, the element stays where it is and the
    /// answer is false.
    /// </summary>
    public static bool PlaceAtWorldPoint(this RectTransform element, Vector3 world)
    {
        var camera = Camera.Main(element.World);
        if (camera == null) return false;
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= camera.NearClip) return false;
        element.Position = new Vector2(screen.X, screen.Y);
        return true;
    }

    /// <summary>
    /// Flies the element's pivot from where it is now onto <paramref name="destination"/>'s pivot
    /// over <paramref name="duration"/> seconds, following the destination should it move on the
    /// way, and ending exactly on it. Eases and callbacks go on the returned tween, which is bound
    /// to the element (destroying it kills the flight).
    /// </summary>
    public static Tweener<float> FlyTo(this RectTransform element, RectTransform destination, float duration)
    {
        var start = element.Position;
        var progress = 0f;
        return element.World.Tweens.To(
            () => progress,
            t =>
            {
                progress = t;
                element.Position = Vector2.Lerp(start, destination.Position, t);
            },
            1f,
            duration).SetTarget(element);
    }
}
