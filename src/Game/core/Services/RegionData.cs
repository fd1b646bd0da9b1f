using System.Numerics;

namespace Mall.Game.Services;

/// <summary>How the follow camera looks at a band of the mall along x.</summary>
public sealed class RegionData
{
    /// <summary>Lowest (x) and highest (y) world x of the band, both inclusive.</summary>
    public Vector2 horizontalDiapason;

    /// <summary>The camera's world Euler angles in degrees while the hero is in a room of this band.</summary>
    public Vector3 cameraRotation;

    /// <summary>Added to the camera's normal distance from the hero.</summary>
    public float additionalDistance;

    public bool Contains(float x) => horizontalDiapason.X <= x && x <= horizontalDiapason.Y;
}
