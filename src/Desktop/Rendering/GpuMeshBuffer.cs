using System.Numerics;
using Raylib_cs;

namespace Mall.Desktop.Rendering;

/// <summary>
/// A vertex array with one interleaved vertex buffer of <see cref="BatchVertex"/> and a 16-bit
/// index buffer, refilled each frame. Buffers grow when a frame needs more and never shrink.
/// </summary>
public sealed unsafe class GpuMeshBuffer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const uint PositionLocation = 0;
    private const uint NormalLocation = 2;
    private const uint ColorLocation = 3;

    private uint vao;
    private uint vbo;
    private uint ebo;
    private int vertexCapacity;
    private int indexCapacity;

    /// <summary>Uploads the vertices and indices and draws them with the shader the caller has enabled.</summary>
    public void Draw(ReadOnlySpan<BatchVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        if (indices.IsEmpty) return;
        Reserve(vertices.Length, indices.Length);
        // The element buffer binding belongs to the bound vertex array, so ours is bound before
        // touching it; binding it under Raylib's own batch array would corrupt that one.
        Rlgl.EnableVertexArray(vao);
        fixed (BatchVertex* v = vertices) Rlgl.UpdateVertexBuffer(vbo, v, vertices.Length * BatchVertex.Stride, 0);
        fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(ebo, i, indices.Length * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, indices.Length, null);
        Rlgl.DisableVertexArray();
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertexCapacity >= vertices && indexCapacity >= indices) return;
        Release();
        vertexCapacity = Math.Max(1024, (int)BitOperations.RoundUpToPowerOf2((uint)vertices));
        indexCapacity = Math.Max(4096, (int)BitOperations.RoundUpToPowerOf2((uint)indices));
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertexCapacity * BatchVertex.Stride, true);
        Rlgl.SetVertexAttribute(PositionLocation, 3, GlFloat, false, BatchVertex.Stride, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.SetVertexAttribute(NormalLocation, 3, GlFloat, false, BatchVertex.Stride, 12);
        Rlgl.EnableVertexAttribute(NormalLocation);
        Rlgl.SetVertexAttribute(ColorLocation, 4, GlUnsignedByte, true, BatchVertex.Stride, 24);
        Rlgl.EnableVertexAttribute(ColorLocation);
        ebo = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (ebo != 0) Rlgl.UnloadVertexBuffer(ebo);
        vao = vbo = ebo = 0;
        vertexCapacity = indexCapacity = 0;
    }

    public void Dispose() => Release();
}
