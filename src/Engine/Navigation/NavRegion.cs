using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>
/// A convex piece of the mesh: a rectangle of walkable cells of one kind, with the portals to its
/// neighbours. Region objects are reused when the cells they covered are re-baked.
/// </summary>
internal sealed class NavRegion(int id)
{
    public int Id { get; } = id;

    /// <summary>The re-bake that made the region, so that linking can tell new neighbours from old.</summary>
    public int Bake { get; set; }

    public bool Live { get; set; }

    public int Area { get; set; }

    public float Y { get; set; }

    /// <summary>Cells covered, the maximum exclusive.</summary>
    public int CellX0 { get; set; }

    public int CellZ0 { get; set; }

    public int CellX1 { get; set; }

    public int CellZ1 { get; set; }

    /// <summary>World X/Z corners of the rectangle.</summary>
    public Vector2 Min { get; set; }

    public Vector2 Max { get; set; }

    public List<NavLink> Links { get; } = [];

    public Vector2 Centre => (Min + Max) * 0.5f;

    public Vector2 ClosestPoint(Vector2 point) => Vector2.Clamp(point, Min, Max);

    public bool InMask(int areaMask) => (areaMask & (1 << Area)) != 0;

    public void RemoveLinksTo(int neighbour)
    {
        for (var i = Links.Count - 1; i >= 0; i--)
            if (Links[i].Neighbour == neighbour) Links.RemoveAt(i);
    }
}
