using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>
/// Colliders bucketed by the X/Z cells their bounds cover (the mall is flat, so height is not
/// split). Colliders too big for a sensible number of cells live in one list every query reads.
/// </summary>
internal sealed class SpatialHash(float cellSize)
{
    /// <summary>A collider covering more cells than this is kept in <see cref="Oversized"/>.</summary>
    public const int MaxCellsPerCollider = 1024;

    // Keeps cell arithmetic far from integer overflow for absurd coordinates.
    private const float MaxCoordinate = 1e6f;

    private readonly Dictionary<long, List<Collider>> cells = [];
    private Vector3 contentMin = new(float.PositiveInfinity);
    private Vector3 contentMax = new(float.NegativeInfinity);

    public float CellSize => cellSize;

    public List<Collider> Oversized { get; } = [];

    /// <summary>The bounds of everything ever inserted (they never shrink); rays are clipped to them.</summary>
    public bool TryGetContentBounds(out Vector3 min, out Vector3 max)
    {
        min = contentMin;
        max = contentMax;
        return min.X <= max.X;
    }

    public CellRange RangeOf(Vector3 min, Vector3 max) =>
        new(CellOf(min.X), CellOf(min.Z), CellOf(max.X), CellOf(max.Z));

    public int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate, -MaxCoordinate, MaxCoordinate) / cellSize);

    /// <summary>Grows the content bounds to cover a shape that is (or is about to be) in the hash.</summary>
    public void Include(in WorldShape shape)
    {
        contentMin = Vector3.Min(contentMin, shape.Min);
        contentMax = Vector3.Max(contentMax, shape.Max);
    }

    public void Insert(Collider collider, CellRange range)
    {
        if (range.Count > MaxCellsPerCollider)
        {
            Oversized.Add(collider);
            return;
        }

        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    // Roomy from the start: a crowd walking through would otherwise grow the
                    // cells one by one, long after the mall has settled.
                    list = new List<Collider>(16);
                    cells.Add(key, list);
                }

                list.Add(collider);
            }
    }

    public void Remove(Collider collider, CellRange range)
    {
        if (range.Count > MaxCellsPerCollider)
        {
            Oversized.Remove(collider);
            return;
        }

        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var z = range.MinZ; z <= range.MaxZ; z++)
                if (cells.TryGetValue(Key(x, z), out var list)) list.Remove(collider);
    }

    public List<Collider>? Cell(int x, int z) => cells.TryGetValue(Key(x, z), out var list) ? list : null;

    /// <summary>Appends every collider in <paramref name="range"/> not yet stamped with <paramref name="mark"/>, stamping it.</summary>
    public void Gather(CellRange range, int mark, List<Collider> output)
    {
        AddUnmarked(Oversized, mark, output);
        if (range.Count > cells.Count)
        {
            // A query wider than the populated cells: walk those instead of the empty ones.
            foreach (var (key, list) in cells)
                if (range.Contains((int)(key >> 32), (int)key)) AddUnmarked(list, mark, output);
            return;
        }

        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var z = range.MinZ; z <= range.MaxZ; z++)
                if (cells.TryGetValue(Key(x, z), out var list)) AddUnmarked(list, mark, output);
    }

    /// <summary>Appends the colliders of one cell not yet stamped with <paramref name="mark"/>, stamping them.</summary>
    public void GatherCell(int x, int z, int mark, List<Collider> output)
    {
        if (cells.TryGetValue(Key(x, z), out var list)) AddUnmarked(list, mark, output);
    }

    public static void AddUnmarked(List<Collider> colliders, int mark, List<Collider> output)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.QueryMark == mark) continue;
            collider.QueryMark = mark;
            output.Add(collider);
        }
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
