using System.Numerics;
using Mall.Engine.Rendering;
using Raylib_cs;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Draws each <see cref="WorldText"/> facing the screen at its projected point, sized by its
/// distance so that <see cref="WorldText.Size"/> stays the height of a line in world units.
/// Labels are drawn farthest first after the 3D scene, with a soft drop shadow for contrast, and
/// tested against the scene's depth: what stands in front of a label hides it. Each label is
/// tested as if a line's height nearer, so the board or floor it is written on never cuts it.
/// Lettering on an occluder fades with it while it covers a sight target.
/// </summary>
public sealed class WorldTextPass : IDisposable
{
    private const int BaseSize = 64;

    /// <summary>Added to a line's height for how much nearer than its anchor a label is depth-tested.</summary>
    private const float DepthSlack = 0.1f;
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

    public void Add(WorldText text, in ViewFrame view, OcclusionFade fade)
    {
        if (string.IsNullOrEmpty(text.Text) || text.Color.A <= 0f) return;
        var anchor = text.Transform.Position;
        if (!view.TryProject(anchor, out var screen, out var depth)) return;
        var size = text.Size * view.PixelsPerUnit(depth);
        if (size < 2f) return;
        var extent = Raylib.MeasureTextEx(font, text.Text, size, Spacing(size));
        var origin = screen - extent * 0.5f;
        if (origin.X > view.Width || origin.Y > view.Height || origin.X + extent.X < 0 || origin.Y + extent.Y < 0) return;
        var alpha = text.Occluder ? fade.Alpha(text, Covers(fade.Targets, view, origin, extent, depth)) : 1f;
        var eye = RaylibSpace.ToEngine(view.Eye);
        var toEye = eye - anchor;
        var pulled = anchor + (toEye * MathF.Min(1f, (text.Size + DepthSlack) / MathF.Max(toEye.Length(), 1e-3f)));
        labels.Add(new Label(depth, view.DepthBufferValue(pulled), text, origin, size, alpha));
    }

    public void Draw()
    {
        if (labels.Count == 0) return;
        labels.Sort(FarthestFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        foreach (var label in labels)
        {
            // The 2D projection maps a vertex's z to the depth buffer's -z; text is drawn flat, so
            // its z is squashed and set to the label's own depth.
            Rlgl.PushMatrix();
            Rlgl.Translatef(0f, 0f, -label.BufferDepth);
            Rlgl.Scalef(1f, 1f, 0f);
            var color = label.Text.Color;
            var alpha = color.A * label.Alpha;
            var shadow = new Raylib_cs.Color(0, 0, 0, (int)(alpha * 90f));
            var offset = new Vector2(0f, MathF.Max(1f, label.Size * 0.06f));
            Raylib.DrawTextEx(font, label.Text.Text, label.Origin + offset, label.Size, Spacing(label.Size), shadow);
            Raylib.DrawTextEx(font, label.Text.Text, label.Origin, label.Size, Spacing(label.Size), RaylibColors.From(color.WithAlpha(alpha)));
            Rlgl.PopMatrix();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Whether the label's box covers a sight target's body on screen while standing in front of it.</summary>
    private static bool Covers(IReadOnlyList<SightTarget> targets, in ViewFrame view, Vector2 origin, Vector2 extent, float depth)
    {
        foreach (var target in targets)
        {
            var foot = target.Transform.Position;
            for (var share = 0.25f; share <= 1f; share += 0.25f)
            {
                if (!view.TryProject(foot + (Vector3.UnitY * (target.Height * share)), out var point, out var targetDepth) || targetDepth <= depth) continue;
                if (point.X >= origin.X && point.Y >= origin.Y && point.X <= origin.X + extent.X && point.Y <= origin.Y + extent.Y) return true;
            }
        }

        return false;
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

    private readonly record struct Label(float Depth, float BufferDepth, WorldText Text, Vector2 Origin, float Size, float Alpha);
}
