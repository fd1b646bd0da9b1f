using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Mall.Game.Services;

/// <summary>Where the follow camera turns to when the hero walks into a room (settings asset).</summary>
public sealed class AreaCameraRotatorSettings
{
    /// <summary>Seconds the camera takes to turn and to change its distance.</summary>
    public float rotateTime = 0.6f;

    /// <summary>Bands of the mall along x; where bands overlap, the earlier one wins.</summary>
    public RegionData[] regions = [];

    /// <summary>The first region whose band holds <paramref name="position"/>'s x.</summary>
    /// <exception cref="InvalidOperationException">No region holds it.</exception>
    public RegionData GetRegionForPosition(Vector3 position) =>
        TryGetRegionForPosition(position, out var region)
            ? region
            : throw new InvalidOperationException(MissingRegionMessage(position));

    /// <summary>The first region whose band holds <paramref name="position"/>'s x, if any does.</summary>
    public bool TryGetRegionForPosition(Vector3 position, [NotNullWhen(true)] out RegionData? region)
    {
        foreach (var candidate in regions ?? [])
        {
            if (candidate != null && candidate.Contains(position.X))
            {
                region = candidate;
                return true;
            }
        }

        region = null;
        return false;
    }

    public static string MissingRegionMessage(Vector3 position) => $"Can't find region data for position {position}";
}
