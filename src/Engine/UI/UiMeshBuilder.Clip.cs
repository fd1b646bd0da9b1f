using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

internal sealed partial class UiMeshBuilder
{
    // Far enough that a linear fill's clip never cuts the sides it does not fill along.
    private const float Far = 100_000f;

    // Up to four convex regions (radial fills use one wedge per quarter turn), four corners each.
    private readonly Vector2[] clipPoints = new Vector2[16];
    private readonly int[] clipSizes = new int[4];
    private readonly float[] clipWinding = new float[4];
    private int clipRegions;
    private bool clipping;
    private Rect? textClip;

    public void ClearClip()
    {
        clipping = false;
        clipRegions = 0;
        textClip = null;
    }

    /// <summary>Cuts what follows to the part of <paramref name="box"/> that the image's fill amount covers.</summary>
    public void ClipToFill(Image image, Rect box)
    {
        var amount = image.FillAmount;
        clipping = true;
        clipRegions = 0;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                var width = box.Width * amount;
                SetClipRect(image.FillOrigin == FillOrigin.Right
                    ? Rect.FromMinMax(new(box.XMax - width, box.Y - Far), new(box.XMax + Far, box.YMax + Far))
                    : Rect.FromMinMax(new(box.X - Far, box.Y - Far), new(box.X + width, box.YMax + Far)));
                break;
            case FillMethod.Vertical:
                var height = box.Height * amount;
                SetClipRect(image.FillOrigin == FillOrigin.Top
                    ? Rect.FromMinMax(new(box.X - Far, box.Y - Far), new(box.XMax + Far, box.Y + height))
                    : Rect.FromMinMax(new(box.X - Far, box.YMax - height), new(box.XMax + Far, box.YMax + Far)));
                break;
            default:
                SetClipSweep(box, image.FillOrigin, amount, image.FillClockwise);
                break;
        }
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (!clipping)
        {
            Emit(a, b, c, color);
            return;
        }

        Span<Vector2> first = stackalloc Vector2[12];
        Span<Vector2> second = stackalloc Vector2[12];
        for (var r = 0; r < clipRegions; r++)
        {
            var src = first;
            var dst = second;
            src[0] = a;
            src[1] = b;
            src[2] = c;
            var count = 3;
            var size = clipSizes[r];
            for (var e = 0; e < size && count >= 3; e++)
            {
                count = ClipByEdge(src[..count], clipPoints[r * 4 + e], clipPoints[r * 4 + (e + 1) % size], clipWinding[r], dst);
                var swap = src;
                src = dst;
                dst = swap;
            }

            for (var i = 1; i + 1 < count; i++) Emit(src[0], src[i], src[i + 1], color);
        }
    }

    private void SetClipRect(Rect rect)
    {
        AddRegion(rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax));
        textClip = rect;
    }

    /// <summary>A sweep about the box's centre, split into wedges of at most a quarter turn so each is a convex triangle.</summary>
    private void SetClipSweep(Rect box, FillOrigin origin, float amount, bool clockwise)
    {
        var center = box.Center;
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => MathF.PI / 2,
            FillOrigin.Left => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        var sweep = MathF.Tau * amount * (clockwise ? 1 : -1);
        var wedges = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 2) - 1e-4f), 1, 4);
        var step = sweep / wedges;

        // The wedge's far edge must stay outside every shape: reach well past the box, then
        // lengthen the sides so the chord between them clears that radius.
        var reach = 4 * MathF.Max(box.Width, box.Height) + 1;
        var side = reach / MathF.Cos(MathF.Abs(step) / 2);
        for (var i = 0; i < wedges; i++)
        {
            var a0 = start + step * i;
            var a1 = start + step * (i + 1);
            AddRegion(center, center + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * side, center + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * side);
        }
    }

    private void AddRegion(params ReadOnlySpan<Vector2> corners)
    {
        var r = clipRegions++;
        var area = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            clipPoints[r * 4 + i] = corners[i];
            area += Triangulation.Cross(corners[i], corners[(i + 1) % corners.Length]);
        }

        clipSizes[r] = corners.Length;
        clipWinding[r] = MathF.Sign(area);
    }

    /// <summary>One step of Sutherland-Hodgman: keeps the part of a convex polygon on the inner side of edge p-q.</summary>
    private static int ClipByEdge(ReadOnlySpan<Vector2> polygon, Vector2 p, Vector2 q, float winding, Span<Vector2> output)
    {
        var count = 0;
        var edge = q - p;
        for (var i = 0; i < polygon.Length; i++)
        {
            var cur = polygon[i];
            var next = polygon[(i + 1) % polygon.Length];
            var dCur = winding * Triangulation.Cross(edge, cur - p);
            var dNext = winding * Triangulation.Cross(edge, next - p);
            if (dCur >= 0) output[count++] = cur;
            if ((dCur >= 0) != (dNext >= 0)) output[count++] = Vector2.Lerp(cur, next, dCur / (dCur - dNext));
        }

        return count;
    }

    /// <summary>Adds one triangle, wound counter-clockwise on screen (negative cross product with y down); slivers are dropped.</summary>
    private void Emit(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = Triangulation.Cross(b - a, c - a);
        if (MathF.Abs(cross) < 1e-4f) return;
        if (cross > 0) (b, c) = (c, b);
        Vertices.Add(new UiVertex(a, color));
        Vertices.Add(new UiVertex(b, color));
        Vertices.Add(new UiVertex(c, color));
    }
}
