namespace Mall.Engine.Navigation;

/// <summary>A rectangle of grid cells, the maximum exclusive.</summary>
internal readonly record struct CellRect(int X0, int Z0, int X1, int Z1);
