namespace Mall.Engine.Physics;

/// <summary>The two families of world shapes: rounded segments (spheres, capsules) and oriented boxes.</summary>
internal enum ShapeKind
{
    Round,
    Box,
}
