using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// A caller-owned path buffer: <see cref="NavMesh.CalculatePath"/> fills it with a status and the
/// corner points, the first being the start. Reusing one path per walker keeps queries free of
/// allocation; the buffer only grows when a path has more corners than it held before.
/// </summary>
public sealed class NavPath
{
    private Vector3[] corners;

    public NavPath(int capacity = 16) => corners = new Vector3[Math.Max(capacity, 2)];

    public NavPathStatus Status { get; internal set; }

    public int CornerCount { get; private set; }

    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, CornerCount);

    public Vector3 this[int index] =>
        (uint)index < (uint)CornerCount ? corners[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"The path has {CornerCount} corners.");

    public void Clear()
    {
        CornerCount = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        if (CornerCount == corners.Length) Array.Resize(ref corners, corners.Length * 2);
        corners[CornerCount++] = corner;
    }
}
