using System.Numerics;
using Mall.Engine.Painting;
using Raylib_cs;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Draws each <see cref="PaintMask"/> as one textured quad just above its floor, blended over it
/// after the opaque geometry and shaded like a floor facing up. Every live mask keeps a GPU copy
/// of its texels; each frame only the rectangle painted since the last upload goes across, and
/// only for masks in view (a hidden one catches up in one upload when it comes back into view).
/// A copy is released in the frame its mask stops being live.
/// </summary>
public sealed unsafe class PaintMaskPass : IDisposable
{
    private const int Quads = 0x0007;

    // Below the blob shadows' lift, so a shadow lies on the dirt and the dirt on the floor.
    private const float Lift = 0.01f;

    private readonly List<GpuCopy> copies = [];
    private readonly List<(PaintMask Mask, GpuCopy Copy)> visible = [];
    private byte[] staging = [];
    private int frame;

    public void Begin()
    {
        frame++;
        visible.Clear();
    }

    public void Add(PaintMask mask, in ViewFrame view)
    {
        var copy = CopyOf(mask.Texture);
        copy.LastSeen = frame;
        var center = RaylibSpace.ToRaylib(mask.Transform.Position);
        if (!view.Frustum.Intersects(center, mask.Size.Length() * 0.5f)) return;
        Upload(copy);
        visible.Add((mask, copy));
    }

    public void Draw(in SceneLighting lighting)
    {
        ReleaseUnseen();
        if (visible.Count == 0) return;
        var shade = FloorShade(lighting);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (mask, copy) in visible)
        {
            var t = mask.Transform;
            var center = t.Position + (t.Up * Lift);
            var right = t.Right * (mask.Size.X * 0.5f);
            var forward = t.Forward * (mask.Size.Y * 0.5f);
            var tint = mask.Tint;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(copy.Texture.Id);
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(Byte(tint.R * shade.X), Byte(tint.G * shade.Y), Byte(tint.B * shade.Z), Byte(tint.A));

            // Row 0 of the texels is the far (+Z) edge, column 0 the -X one.
            Corner(center - right + forward, 0f, 0f);
            Corner(center - right - forward, 0f, 1f);
            Corner(center + right - forward, 1f, 1f);
            Corner(center + right + forward, 1f, 0f);
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }

        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private GpuCopy CopyOf(PaintTexture texture)
    {
        foreach (var copy in copies)
        {
            if (copy.Source == texture) return copy;
        }

        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        texture.TakeDirtyRect();
        var made = new GpuCopy(texture, gpu);
        copies.Add(made);
        return made;
    }

    private void Upload(GpuCopy copy)
    {
        var texture = copy.Source;
        var rect = texture.TakeDirtyRect();
        if (rect.IsEmpty) return;
        var area = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var rowBytes = rect.Width * 4;
        var pixels = texture.Pixels;

        // Whole rows lie one after another already; a narrower rectangle is gathered row by row.
        if (rect.Width == texture.Width)
        {
            fixed (byte* p = pixels.Slice(rect.Y * rowBytes, rect.Height * rowBytes)) Raylib.UpdateTextureRec(copy.Texture, area, p);
            return;
        }

        var needed = rowBytes * rect.Height;
        if (staging.Length < needed) staging = new byte[(int)BitOperations.RoundUpToPowerOf2((uint)needed)];
        for (var y = 0; y < rect.Height; y++)
            pixels.Slice(((rect.Y + y) * texture.Width + rect.X) * 4, rowBytes).CopyTo(staging.AsSpan(y * rowBytes, rowBytes));
        fixed (byte* p = staging) Raylib.UpdateTextureRec(copy.Texture, area, p);
    }

    private void ReleaseUnseen()
    {
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            if (copies[i].LastSeen == frame) continue;
            Raylib.UnloadTexture(copies[i].Texture);
            copies[i] = copies[^1];
            copies.RemoveAt(copies.Count - 1);
        }
    }

    /// <summary>The light an upward floor gets from the lit shader, so dirt darkens and brightens with the floor under it.</summary>
    private static Vector3 FloorShade(in SceneLighting lighting)
    {
        var diffuse = Math.Clamp((Vector3.Dot(Vector3.UnitY, -lighting.Direction) + 0.25f) / 1.25f, 0f, 1f);
        return Vector3.Lerp(lighting.Ambient * 1.08f, lighting.Light, diffuse);
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void Corner(Vector3 engine, float u, float v)
    {
        var p = RaylibSpace.ToRaylib(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        foreach (var copy in copies) Raylib.UnloadTexture(copy.Texture);
        copies.Clear();
    }

    private sealed class GpuCopy(PaintTexture source, Texture2D texture)
    {
        public PaintTexture Source { get; } = source;

        public Texture2D Texture { get; } = texture;

        public int LastSeen { get; set; }
    }
}
