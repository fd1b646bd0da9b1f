using System.Numerics;

namespace Mall.Engine.Rendering;

/// <summary>A named target shape of a <see cref="Mesh"/>: how far each vertex moves at full weight.</summary>
public sealed record BlendShape(string Name, Vector3[] PositionDeltas);
