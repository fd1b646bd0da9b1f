using System.Numerics;
using Mall.Engine.Rendering;
using Raylib_cs;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Draws each <see cref="BlobShadow"/> as a soft dark disc on its floor under the object: one
/// textured quad per shadow, all in one batch, blended over the floor without writing depth.
/// </summary>
public sealed unsafe class BlobShadowPass : IDisposable
{
    private const int TextureSize = 64;
    private const int Quads = 0x0007;

    // Lifted clear of the floor so the depth test never flickers between the two.
    private const float Lift = 0.015f;

    private readonly Texture2D texture;
    private readonly List<BlobShadow> visible = [];

    public BlobShadowPass()
    {
        var image = Raylib.GenImageColor(TextureSize, TextureSize, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (byte*)image.Data;
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                var dx = (x + 0.5f) / TextureSize * 2f - 1f;
                var dy = (y + 0.5f) / TextureSize * 2f - 1f;
                pixels[(y * TextureSize + x) * 4 + 3] = (byte)(Falloff(MathF.Sqrt(dx * dx + dy * dy)) * 255f);
            }
        }

        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public int VisibleCount => visible.Count;

    public void Begin() => visible.Clear();

    public void Add(BlobShadow shadow, in ViewFrame view)
    {
        if (shadow.Opacity <= 0f || shadow.Radius <= 0f) return;
        var position = shadow.Transform.Position;
        var center = RaylibSpace.ToRaylib(new Vector3(position.X, shadow.FloorY, position.Z));
        if (view.Frustum.Intersects(center, shadow.Radius)) visible.Add(shadow);
    }

    public void Draw()
    {
        if (visible.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var shadow in visible)
        {
            var p = shadow.Transform.Position;
            var r = shadow.Radius;
            var y = shadow.FloorY + Lift;
            var alpha = (byte)Math.Clamp((int)(shadow.Opacity * 255f), 0, 255);
            // Batch flushes reset the texture, so both are set again for every quad.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(0, 0, 0, alpha);
            Corner(p.X - r, y, p.Z - r, 0f, 0f);
            Corner(p.X - r, y, p.Z + r, 0f, 1f);
            Corner(p.X + r, y, p.Z + r, 1f, 1f);
            Corner(p.X + r, y, p.Z - r, 1f, 0f);
            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Dark in the middle and fading smoothly to nothing at the rim.</summary>
    private static float Falloff(float distance)
    {
        var t = Math.Clamp((distance - 0.15f) / 0.85f, 0f, 1f);
        var s = t * t * (3f - 2f * t);
        return (1f - s) * (1f - s);
    }

    private static void Corner(float x, float y, float z, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, -z);
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
