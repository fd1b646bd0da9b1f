using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// The floor cut into square cells: which floor kind (area and height) covers each cell, and
/// which cells keep a walker's radius from the floor's edge. Obstacles come on top, per tile.
/// </summary>
internal sealed class NavGrid
{
    private readonly List<FloorKind> kinds = [];

    public NavGrid(NavMeshSettings settings, IReadOnlyList<WalkableFloor> floors)
    {
        CellSize = settings.CellSize;
        if (floors.Count == 0)
        {
            KindOf = [];
            Clear = [];
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < floors.Count; i++)
        {
            min = Vector2.Min(min, floors[i].Min);
            max = Vector2.Max(max, floors[i].Max);
        }

        Origin = min;
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / CellSize));
        KindOf = new int[Width * Depth];
        Array.Fill(KindOf, -1);
        for (var i = 0; i < floors.Count; i++) Rasterise(floors[i]);
        Clear = new bool[Width * Depth];
        Erode(settings.AgentRadius);
    }

    public Vector2 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>Index into <see cref="Kinds"/> of the floor covering each cell, or -1.</summary>
    public int[] KindOf { get; }

    /// <summary>Floor cells at least a walker's radius from the floor's edge.</summary>
    public bool[] Clear { get; }

    public IReadOnlyList<FloorKind> Kinds => kinds;

    public int Index(int x, int z) => (z * Width) + x;

    public Vector2 CellCenter(int x, int z) => Origin + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);

    public Vector2 Corner(int x, int z) => Origin + new Vector2(x * CellSize, z * CellSize);

    public bool TryCell(Vector2 point, out int x, out int z)
    {
        var fx = MathF.Floor((point.X - Origin.X) / CellSize);
        var fz = MathF.Floor((point.Y - Origin.Y) / CellSize);
        var inside = fx >= 0f && fz >= 0f && fx < Width && fz < Depth;
        x = inside ? (int)fx : -1;
        z = inside ? (int)fz : -1;
        return inside;
    }

    /// <summary>First and last cell (clamped to the grid) whose centres lie within [min, max] on one axis.</summary>
    public (int First, int Last) CentresWithin(float min, float max, float origin, int count)
    {
        var first = MathF.Ceiling(((min - origin) / CellSize) - 0.5f);
        var last = MathF.Floor(((max - origin) / CellSize) - 0.5f);
        return ((int)Math.Clamp(first, 0f, count), (int)Math.Clamp(last, -1f, count - 1));
    }

    private void Rasterise(WalkableFloor floor)
    {
        var kind = KindFor(floor.Area, floor.Center.Y);
        var (x0, x1) = CentresWithin(floor.Min.X, floor.Max.X, Origin.X, Width);
        var (z0, z1) = CentresWithin(floor.Min.Y, floor.Max.Y, Origin.Y, Depth);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++) KindOf[Index(x, z)] = kind;
    }

    private int KindFor(int area, float y)
    {
        for (var i = 0; i < kinds.Count; i++)
            if (kinds[i].Area == area && kinds[i].Y == y) return i;
        kinds.Add(new FloorKind(area, y));
        return kinds.Count - 1;
    }

    /// <summary>A floor cell stays clear when no cell off the floor (or past the grid) comes within the radius of its centre.</summary>
    private void Erode(float radius)
    {
        var reach = (int)MathF.Ceiling((radius / CellSize) + 0.5f);
        var radiusSquared = radius * radius;
        for (var z = 0; z < Depth; z++)
            for (var x = 0; x < Width; x++)
            {
                if (KindOf[Index(x, z)] < 0) continue;
                var clear = true;
                for (var dz = -reach; dz <= reach && clear; dz++)
                    for (var dx = -reach; dx <= reach && clear; dx++)
                    {
                        var nx = x + dx;
                        var nz = z + dz;
                        var offFloor = nx < 0 || nz < 0 || nx >= Width || nz >= Depth || KindOf[Index(nx, nz)] < 0;
                        if (offFloor && SquareDistanceSquared(dx, dz) < radiusSquared) clear = false;
                    }

                Clear[Index(x, z)] = clear;
            }
    }

    /// <summary>Squared distance from a cell's centre to the square of the cell (dx, dz) away.</summary>
    private float SquareDistanceSquared(int dx, int dz)
    {
        var gapX = MathF.Max((Math.Abs(dx) - 0.5f) * CellSize, 0f);
        var gapZ = MathF.Max((Math.Abs(dz) - 0.5f) * CellSize, 0f);
        return (gapX * gapX) + (gapZ * gapZ);
    }
}
