/*
 * Turns shapes into one flat vertex list and the commands that draw it in order. Every shape ends
 * in Triangle, which applies the current clip and appends vertices; no command covers them until
 * FlushRun closes the run. Clear must come before a new build and Finish after it, or the last
 * triangles are left without a command.
 */
using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>
/// Collects the interface's triangles and text runs. Curves get as many segments as keep them
/// within a quarter pixel of the true curve at their size on screen, so shapes are sharp at any
/// window size. While a fill clip is set every triangle is cut to the filled region.
/// </summary>
internal sealed partial class UiMeshBuilder
{
    private const float ChordError = 0.25f;
    /// <summary>
    /// Outline buffer shared by Disc and RoundedRect; its points hold only until the next shape
    /// asks for it.
    /// </summary>
    private Vector2[] scratch = new Vector2[64];
    /// <summary>
    /// Index of the first vertex that no command covers yet.
    /// </summary>
    private int runStart;

    public List<UiVertex> Vertices { get; } = [];

    public List<UiDrawCommand> Commands { get; } = [];

    public static Vector2 Map(Rect box, Vector2 unit) => box.Min + unit * box.Size;

    public static float ShorterSide(Rect box) => MathF.Min(box.Width, box.Height);

    /// <summary>Segments of a full circle of <paramref name="radius"/> pixels.</summary>
    public static int Segments(float radius)
    {
        // Tiny circles skip the formula: radius 0 would divide by zero, and a radius under 0.125
        // would push Acos out of its range and give NaN.
        if (radius <= ChordError * 2) return 8;
        // With n segments a chord strays radius * (1 - cos(pi / n)) from the arc; this solves for
        // n at the allowed error. Radius 50 gives 31.4, rounded up to 32.
        var segments = MathF.Ceiling(MathF.PI / MathF.Acos(1 - ChordError / radius));
        return (int)Math.Clamp(segments, 8, 128);
    }

    public void Clear()
    {
        Vertices.Clear();
        Commands.Clear();
        runStart = 0;
        ClearClip();
    }

    /// <summary>Closes the last run of triangles.</summary>
    public void Finish() => FlushRun();

    public void AddText(in UiTextRun run)
    {
        // Closing the triangle run first keeps earlier shapes beneath the text and later ones
        // above it.
        FlushRun();
        Commands.Add(new UiDrawCommand(UiDrawKind.Text, Vertices.Count, 0, run));
    }

    public void Glyphs(string text, Rect box, float size, Color color)
    {
        if (text.Length == 0 || size <= 0 || color.A <= 0) return;
        // Text does not pass through Triangle, so the rectangle set by a horizontal or vertical
        // fill travels with the run instead.
        AddText(new UiTextRun(text, box, size, color, HorizontalAlignment.Center, VerticalAlignment.Middle, 0, Color.Clear, textClip));
    }

    /// <summary>
    /// Corners must follow the outline in order, either way round, because the quad is split along
    /// a-c.
    /// </summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public void Disc(Vector2 center, float radius, Color color)
    {
        if (radius <= 0) return;
        var n = Segments(radius);
        var ring = Scratch(n);
        Arc(ring, 0, center, radius, 0, MathF.Tau, n, closed: true);
        Fan(center, ring[..n], color);
    }

    public void Ring(Vector2 center, float inner, float outer, Color color)
    {
        if (outer <= 0 || inner >= outer) return;
        if (inner <= 0)
        {
            Disc(center, outer, color);
            return;
        }

        // The outer edge needs the most segments; the inner edge reuses its angles so that
        // neighbouring quads share corners.
        var n = Segments(outer);
        for (var i = 0; i < n; i++)
        {
            var a0 = MathF.Tau * i / n;
            var a1 = MathF.Tau * (i + 1) / n;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Quad(center + d0 * outer, center + d1 * outer, center + d1 * inner, center + d0 * inner, color);
        }
    }

    public void RoundedRect(Rect rect, float radius, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        // Capped so opposite corners cannot overlap: a 100 by 20 box with radius 30 gets 10,
        // making its short ends half circles.
        radius = MathF.Min(radius, ShorterSide(rect) * 0.5f);
        if (radius < 0.5f)
        {
            Quad(rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax), color);
            return;
        }

        var perCorner = Math.Max(2, Segments(radius) / 4);
        // Each corner keeps both its end points, hence the extra one. Radius 10 gives 15 segments,
        // 3 per corner and 16 points; Fan joins neighbouring corners, which forms the straight
        // sides.
        var outline = Scratch(4 * (perCorner + 1));
        var count = 0;
        // Angles grow clockwise on a y-down screen: right, down, left, up.
        count = Arc(outline, count, new(rect.XMax - radius, rect.YMax - radius), radius, 0, MathF.PI / 2, perCorner, closed: false);
        count = Arc(outline, count, new(rect.X + radius, rect.YMax - radius), radius, MathF.PI / 2, MathF.PI, perCorner, closed: false);
        count = Arc(outline, count, new(rect.X + radius, rect.Y + radius), radius, MathF.PI, MathF.PI * 1.5f, perCorner, closed: false);
        count = Arc(outline, count, new(rect.XMax - radius, rect.Y + radius), radius, MathF.PI * 1.5f, MathF.Tau, perCorner, closed: false);
        Fan(rect.Center, outline[..count], color);
    }

    /// <summary>Writes points of an arc into <paramref name="into"/> from <paramref name="start"/>; returns the next free index.</summary>
    private static int Arc(Span<Vector2> into, int start, Vector2 center, float radius, float from, float to, int segments, bool closed)
    {
        // A closed arc omits its end point, which would repeat the first; Fan wraps round to join
        // them.
        var points = closed ? segments : segments + 1;
        for (var i = 0; i < points; i++)
        {
            var angle = from + (to - from) * i / segments;
            into[start + i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return start + points;
    }

    private void Fan(Vector2 center, ReadOnlySpan<Vector2> outline, Color color)
    {
        for (var i = 0; i < outline.Length; i++) Triangle(center, outline[i], outline[(i + 1) % outline.Length], color);
    }

    private Span<Vector2> Scratch(int count)
    {
        // Growing does not copy the old points, so a caller must write its whole outline after
        // this call.
        if (scratch.Length < count) scratch = new Vector2[Math.Max(count, scratch.Length * 2)];
        return scratch.AsSpan(0, count);
    }

    private void FlushRun()
    {
        var count = Vertices.Count - runStart;
        // An empty run adds nothing, so two texts in a row have no triangle command between them.
        if (count > 0) Commands.Add(new UiDrawCommand(UiDrawKind.Triangles, runStart, count, default));
        runStart = Vertices.Count;
    }
}
