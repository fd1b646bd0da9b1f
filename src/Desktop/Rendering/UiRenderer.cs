using System.Numerics;
using Mall.Engine;
using Mall.Engine.UI;
using Raylib_cs;

namespace Mall.Desktop.Rendering;

/// <summary>
/// Draws the world's screen-space interface over the 3D picture: call <see cref="Draw"/> after
/// the 3D pass, between BeginDrawing and EndDrawing. The engine has already cut the interface
/// into triangles sized for this window (curves fine enough to stay smooth at any size, fills
/// already clipped) and text runs, in the order the pointer is routed in; this only submits
/// them. Consecutive triangles share Raylib's batch, so the draw calls are about twice the
/// number of text runs, and nothing is loaded per element.
/// </summary>
public static class UiRenderer
{
    // Matches the world labels, which read well with the shipped bold face.
    private const float LetterSpacing = 0.02f;

    /// <summary>
    /// Loads a TTF (printable ASCII and Latin-1) for interface text: rasterised large and
    /// filtered, so scaled-down text stays smooth. The world renderer's font works too.
    /// </summary>
    public static Font LoadFont(string path, int baseSize = 96)
    {
        var codepoints = new int[95 + 96];
        for (var i = 0; i < codepoints.Length; i++) codepoints[i] = i < 95 ? 32 + i : 160 + i - 95;
        var font = Raylib.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        if (Raylib.IsFontValid(font)) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public static void Draw(World world, Font font)
    {
        var list = UiDrawList.Of(world);
        list.Build();
        var vertices = list.Vertices;
        foreach (var command in list.Commands)
        {
            if (command.Kind == UiDrawKind.Triangles) DrawTriangles(vertices.Slice(command.FirstVertex, command.VertexCount));
            else DrawText(font, command.Text);
        }
    }

    private static void DrawTriangles(ReadOnlySpan<UiVertex> vertices)
    {
        // Already wound counter-clockwise on screen, as Raylib wants; one colour per triangle.
        for (var i = 0; i + 2 < vertices.Length; i += 3)
            Raylib.DrawTriangle(vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position, RaylibColors.From(vertices[i].Color));
    }

    private static void DrawText(Font font, in UiTextRun run)
    {
        if (run.FontSize < 1f) return;
        var clipped = run.Clip is { } clip && BeginClip(clip);
        var text = run.Text;
        var lineCount = 1;
        foreach (var c in text)
            if (c == '\n') lineCount++;

        var top = run.VerticalAlignment switch
        {
            VerticalAlignment.Middle => run.Box.Y + (run.Box.Height - lineCount * run.FontSize) * 0.5f,
            VerticalAlignment.Bottom => run.Box.YMax - lineCount * run.FontSize,
            _ => run.Box.Y,
        };

        if (lineCount == 1) DrawLine(font, run, text, top);
        else
        {
            var start = 0;
            for (var line = 0; line < lineCount; line++)
            {
                var end = text.IndexOf('\n', start);
                if (end < 0) end = text.Length;
                DrawLine(font, run, text[start..end], top + line * run.FontSize);
                start = end + 1;
            }
        }

        if (clipped) Raylib.EndScissorMode();
    }

    private static void DrawLine(Font font, in UiTextRun run, string line, float top)
    {
        if (line.Length == 0) return;
        var size = run.FontSize;
        var spacing = size * LetterSpacing;
        var width = Raylib.MeasureTextEx(font, line, size, spacing).X;
        var left = run.HorizontalAlignment switch
        {
            HorizontalAlignment.Center => run.Box.X + (run.Box.Width - width) * 0.5f,
            HorizontalAlignment.Right => run.Box.XMax - width,
            _ => run.Box.X,
        };

        // Whole pixels keep filtered glyphs from smearing across two texels.
        var origin = new Vector2(MathF.Round(left), MathF.Round(top));
        if (run.OutlineWidth > 0 && run.OutlineColor.A > 0)
        {
            var outline = RaylibColors.From(run.OutlineColor);
            var w = run.OutlineWidth;
            var d = w * 0.7071f;
            ReadOnlySpan<Vector2> offsets = [new(w, 0), new(-w, 0), new(0, w), new(0, -w), new(d, d), new(-d, d), new(d, -d), new(-d, -d)];
            foreach (var offset in offsets) Raylib.DrawTextEx(font, line, origin + offset, size, spacing, outline);
        }

        Raylib.DrawTextEx(font, line, origin, size, spacing, RaylibColors.From(run.Color));
    }

    private static bool BeginClip(Rect clip)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var x0 = (int)MathF.Floor(Math.Clamp(clip.X, 0, width));
        var y0 = (int)MathF.Floor(Math.Clamp(clip.Y, 0, height));
        var x1 = (int)MathF.Ceiling(Math.Clamp(clip.XMax, 0, width));
        var y1 = (int)MathF.Ceiling(Math.Clamp(clip.YMax, 0, height));
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        return true;
    }
}
