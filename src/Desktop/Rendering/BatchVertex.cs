using System.Numerics;
using System.Runtime.InteropServices;

namespace Mall.Desktop.Rendering;

/// <summary>One vertex of a <see cref="GeometryBatch"/> in Raylib's frame; a zero normal marks it unlit.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct BatchVertex
{
    public const int Stride = 28;

    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>RGBA, one byte each, red in the lowest byte.</summary>
    public uint Color;
}
