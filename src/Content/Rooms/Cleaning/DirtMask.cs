using System.Numerics;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content.Rooms.Cleaning;

/// <summary>
/// The grime over a dirty room's floor: a paint mask of blotchy brown-grey dirt with darker
/// stains and tracks, thick enough to read as filth and wiped off wherever the vacuum passes.
/// </summary>
public static class DirtMask
{
    /// <summary>Texels per metre: a coarser grain than the engine's default reads as grime and fills a large room quickly.</summary>
    public const float TexelsPerMetre = 20f;

    /// <summary>Just over the floor, under everything standing on it.</summary>
    public const float Height = 0.06f;

    private static readonly Color Light = Color.Hex("#8d7a62");
    private static readonly Color Dark = Color.Hex("#4e3f30");

    public static PaintMask Build(SceneObject parent, Vector2 size, int seed)
    {
        var obj = parent.Scene.Create("DirtMask", parent);
        obj.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        var texture = PaintTexture.ForArea(size, TexelsPerMetre);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var broad = Noise(x * 0.06f, y * 0.06f, seed);
                var fine = Noise(x * 0.35f, y * 0.35f, seed + 7);
                var shade = Math.Clamp((broad * 0.7f) + (fine * 0.3f), 0f, 1f);
                var color = Mix(Light, Dark, shade);
                texture.SetPixel(x, y, color.WithAlpha(0.62f + (0.33f * shade)));
            }
        }

        return obj.AddComponent(new PaintMask(texture) { Size = size });
    }

    private static Color Mix(Color a, Color b, float t) => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), 1f);

    /// <summary>Smooth value noise in 0..1.</summary>
    private static float Noise(float x, float y, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Smooth(x - x0);
        var ty = Smooth(y - y0);
        var top = Lerp(Hash(x0, y0, seed), Hash(x0 + 1, y0, seed), tx);
        var bottom = Lerp(Hash(x0, y0 + 1, seed), Hash(x0 + 1, y0 + 1, seed), tx);
        return Lerp(top, bottom, ty);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Hash(int x, int y, int seed)
    {
        var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
