using System.Numerics;
using EngineColor = Mall.Engine.Rendering.Color;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Gathers shaded triangles of many objects, already in world space, into indexed vertex
/// buffers drawn with one call per 65,536 vertices. Under software GL the cost of a draw call
/// dwarfs the cost of transforming a few dozen vertices on the CPU, so a scene of primitives
/// goes out as a handful of draws instead of one per object; indexing lets the rasteriser
/// shade each shared vertex once.
/// </summary>
public sealed class GeometryBatch : IDisposable
{
    private const int MaxChunkVertices = ushort.MaxValue + 1;

    private readonly List<Chunk> chunks = [];
    private readonly List<GpuMeshBuffer> buffers = [];
    private BatchVertex[] vertices = new BatchVertex[1 << 13];
    private ushort[] indices = new ushort[1 << 15];
    private int indexCount;

    public int VertexCount { get; private set; }

    public int IndexCount => indexCount;

    public void Clear()
    {
        VertexCount = 0;
        indexCount = 0;
        chunks.Clear();
    }

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="localToWorld"/> (engine frame) in one flat colour.</summary>
    public void Append(MeshTemplate mesh, in Matrix4x4 localToWorld, EngineColor color, bool unlit)
    {
        if (!Matrix4x4.Invert(localToWorld, out var inverse)) return;
        var count = mesh.VertexCount;
        if (count > MaxChunkVertices) throw new ArgumentException($"A mesh of {count} vertices is over the {MaxChunkVertices} one draw can index.", nameof(mesh));
        if (chunks.Count == 0 || VertexCount - chunks[^1].FirstVertex + count > MaxChunkVertices)
            chunks.Add(new Chunk(VertexCount, indexCount));

        var normalMatrix = Matrix4x4.Transpose(inverse);
        Reserve(ref vertices, VertexCount + count);
        Reserve(ref indices, indexCount + mesh.Indices.Length);
        var packed = Pack(color);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var v = VertexCount;
        for (var i = 0; i < count; i++)
        {
            var normal = unlit ? Vector3.Zero : RaylibSpace.ToRaylib(Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)));
            vertices[v + i] = new BatchVertex { Position = RaylibSpace.ToRaylib(Vector3.Transform(positions[i], localToWorld)), Normal = normal, Color = packed };
        }

        // Mirroring Z reverses every triangle's turn; a mirroring transform turns it back.
        var swap = localToWorld.GetDeterminant() > 0f;
        var source = mesh.Indices;
        var baseIndex = v - chunks[^1].FirstVertex;
        var n = indexCount;
        for (var t = 0; t < source.Length; t += 3)
        {
            indices[n++] = (ushort)(baseIndex + source[t]);
            indices[n++] = (ushort)(baseIndex + source[swap ? t + 2 : t + 1]);
            indices[n++] = (ushort)(baseIndex + source[swap ? t + 1 : t + 2]);
        }

        VertexCount = v + count;
        indexCount = n;
    }

    /// <summary>Uploads what was gathered and draws it with the shader the caller has enabled.</summary>
    public void Draw()
    {
        for (var c = 0; c < chunks.Count; c++)
        {
            var chunk = chunks[c];
            var vertexEnd = c + 1 < chunks.Count ? chunks[c + 1].FirstVertex : VertexCount;
            var indexEnd = c + 1 < chunks.Count ? chunks[c + 1].FirstIndex : indexCount;
            if (buffers.Count <= c) buffers.Add(new GpuMeshBuffer());
            buffers[c].Draw(vertices.AsSpan(chunk.FirstVertex, vertexEnd - chunk.FirstVertex), indices.AsSpan(chunk.FirstIndex, indexEnd - chunk.FirstIndex));
        }
    }

    public static uint Pack(EngineColor color)
    {
        static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return Byte(color.R) | Byte(color.G) << 8 | Byte(color.B) << 16 | Byte(color.A) << 24;
    }

    private static void Reserve<T>(ref T[] array, int needed)
    {
        if (array.Length < needed) Array.Resize(ref array, (int)BitOperations.RoundUpToPowerOf2((uint)needed));
    }

    public void Dispose()
    {
        foreach (var buffer in buffers) buffer.Dispose();
        buffers.Clear();
    }

    private readonly record struct Chunk(int FirstVertex, int FirstIndex);
}
