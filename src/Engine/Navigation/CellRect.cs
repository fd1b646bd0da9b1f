namespace Mall.Engine.Navigation;

/// <summary>A rectangle of grid cells, the maximum exclusive; empty when a maximum is not above its minimum.</summary>
internal readonly record struct CellRect(int X0, int Z0, int X1, int Z1)
{
    public CellRect Union(CellRect other) =>
        new(Math.Min(X0, other.X0), Math.Min(Z0, other.Z0), Math.Max(X1, other.X1), Math.Max(Z1, other.Z1));
}
