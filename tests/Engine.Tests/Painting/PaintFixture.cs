using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Painting;

/// <summary>A host with an empty scene, masks over small floors and an independent account of which texels a sphere holds.</summary>
internal sealed class PaintFixture : IDisposable
{
    public static readonly Color Dirt = new(0.4f, 0.3f, 0.2f, 0.8f);

    public PaintFixture()
    {
        Host = TestHost.Create(out var scene);
        Scene = scene;
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public PaintMaskRegistry Registry => Host.World.PaintMasks;

    /// <summary>
    /// A live mask of <paramref name="size"/> metres and <paramref name="width"/> x <paramref name="height"/>
    /// texels, dirty everywhere but on every seventh texel, so a count that ignores what was already clean shows.
    /// </summary>
    public PaintMask AddMask(Vector3 position, Vector2 size, int width, int height, float yaw = 0f, string name = "floor")
    {
        var texture = new PaintTexture(width, height);
        texture.Fill(Dirt);
        for (var i = 0; i < width * height; i += 7) texture.SetPixel(i % width, i / width, Color.Clear);
        var floor = Scene.Create(name);
        floor.Transform.Position = position;
        floor.Transform.Rotation = Rotations.Yaw(yaw);
        return floor.AddComponent(new PaintMask(texture) { Size = size });
    }

    /// <summary>The floor point under texel (x, y), worked out the long way, in double precision.</summary>
    public static Vector3 WorldPointOf(PaintMask mask, int x, int y)
    {
        var t = mask.Texture;
        var localX = -mask.Size.X / 2.0 + (x + 0.5) * mask.Size.X / t.Width;
        var localZ = mask.Size.Y / 2.0 - (y + 0.5) * mask.Size.Y / t.Height;
        return mask.Transform.TransformPoint(new Vector3((float)localX, 0f, (float)localZ));
    }

    public static bool Inside(PaintMask mask, int x, int y, Vector3 center, float radius)
    {
        var p = WorldPointOf(mask, x, y);
        double dx = p.X - center.X, dy = p.Y - center.Y, dz = p.Z - center.Z;
        return dx * dx + dy * dy + dz * dz <= (double)radius * radius;
    }

    public static byte AlphaOf(PaintTexture texture, int x, int y) => texture.Pixels[(y * texture.Width + x) * 4 + 3];

    public void Dispose() => Host.Dispose();
}
