using System.Numerics;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

/// <summary>Reads what the draw list made: covered area and bounds of the triangles, and their colours.</summary>
internal static class DrawListProbe
{
    public static UiDrawList Build(UiFixture ui)
    {
        var list = UiDrawList.Of(ui.World);
        list.Build();
        return list;
    }

    public static float Area(UiDrawList list)
    {
        var v = list.Vertices;
        var sum = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            var ab = v[i + 1].Position - v[i].Position;
            var ac = v[i + 2].Position - v[i].Position;
            sum += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) / 2;
        }

        return sum;
    }

    public static Rect Bounds(UiDrawList list)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in list.Vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>True when every triangle is wound counter-clockwise as seen on a y-down screen.</summary>
    public static bool AllCounterClockwise(UiDrawList list)
    {
        var v = list.Vertices;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            var ab = v[i + 1].Position - v[i].Position;
            var ac = v[i + 2].Position - v[i].Position;
            if (ab.X * ac.Y - ab.Y * ac.X >= 0) return false;
        }

        return true;
    }
}
