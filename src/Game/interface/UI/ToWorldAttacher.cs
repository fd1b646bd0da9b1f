using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.UI;

namespace Mall.Game.UI;

/// <summary>
/// Keeps an interface element over a world object. The placing itself is the element's
/// <see cref="WorldAnchor"/>, which runs after the camera has moved, so the element never trails
/// the picture by a frame. A followed object that is gone leaves the element where it was.
/// </summary>
public sealed class ToWorldAttacher : Component
{
    public WorldAnchor anchor = null!;

    public Transform? AttachedTransform
    {
        get => anchor.Target;
        set => anchor.Target = value;
    }

    /// <summary>Added to the followed position, in world units.</summary>
    public Vector3 Offset
    {
        get => anchor.Offset;
        set => anchor.Offset = value;
    }
}
