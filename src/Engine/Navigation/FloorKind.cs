namespace Mall.Engine.Navigation;

/// <summary>What a floor cell is: its area id and its height. Cells of one kind merge into regions.</summary>
internal readonly record struct FloorKind(int Area, float Y);
