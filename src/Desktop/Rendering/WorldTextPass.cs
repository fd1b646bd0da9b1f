using System.Numerics;
using Mall.Engine.Rendering;
using Raylib_cs;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Draws each <see cref="WorldText"/> facing the screen at its projected point, sized by its
/// distance so that <see cref="WorldText.Size"/> stays the height of a line in world units.
/// Labels are drawn farthest first after the 3D scene, with a soft drop shadow for contrast.
/// </summary>
public sealed class WorldTextPass : IDisposable
{
    private const int BaseSize = 64;
    private static readonly Comparison<Label> FarthestFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    private readonly Font font;
    private readonly bool ownsFont;
    private readonly List<Label> labels = [];

    /// <param name="fontPath">A TTF file; when missing, Raylib's built-in pixel font is used.</param>
    public WorldTextPass(string? fontPath)
    {
        if (fontPath != null && File.Exists(fontPath))
        {
            var codepoints = Codepoints();
            font = Raylib.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
            ownsFont = Raylib.IsFontValid(font);
        }

        if (!ownsFont) font = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public Font Font => font;

    public int VisibleCount => labels.Count;

    public void Begin() => labels.Clear();

    public void Add(WorldText text, in ViewFrame view)
    {
        if (string.IsNullOrEmpty(text.Text) || text.Color.A <= 0f) return;
        if (!view.TryProject(text.Transform.Position, out var screen, out var depth)) return;
        var size = text.Size * view.PixelsPerUnit(depth);
        if (size < 2f) return;
        var extent = Raylib.MeasureTextEx(font, text.Text, size, Spacing(size));
        var origin = screen - extent * 0.5f;
        if (origin.X > view.Width || origin.Y > view.Height || origin.X + extent.X < 0 || origin.Y + extent.Y < 0) return;
        labels.Add(new Label(depth, text, origin, size));
    }

    public void Draw()
    {
        labels.Sort(FarthestFirst);
        foreach (var label in labels)
        {
            var color = label.Text.Color;
            var shadow = new Raylib_cs.Color(0, 0, 0, (int)(color.A * 90f));
            var offset = new Vector2(0f, MathF.Max(1f, label.Size * 0.06f));
            Raylib.DrawTextEx(font, label.Text.Text, label.Origin + offset, label.Size, Spacing(label.Size), shadow);
            Raylib.DrawTextEx(font, label.Text.Text, label.Origin, label.Size, Spacing(label.Size), RaylibColors.From(color));
        }
    }

    private static float Spacing(float size) => size * 0.02f;

    /// <summary>Printable ASCII and Latin-1, plus the few symbols prices and labels use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x20AC, 0x2022, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026]);
        return [.. list];
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
    }

    private readonly record struct Label(float Depth, WorldText Text, Vector2 Origin, float Size);
}
