/*
 * Examines sprites at three stages: cutting polygon shapes into triangles, looking sprites up by
 * name in the library, and drawing them through an Image. Polygon cutting is judged by summed
 * triangle area against a known area, with Star and StarArea supplying a concave case. The drawing
 * test reads the command list to check shape order, tint and size in screen pixels.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class SpriteTests
{
    private static readonly Color Gold = Color.Hex("#ffc83d");

    /// <summary>
    /// The same square appears in both windings and with a redundant point on one edge, since
    /// cutting must not depend on either. The arrow's area is a head of 0.25 plus a shaft of 0.4 *
    /// 0.5 = 0.2.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Polygons => new()
    {
        { "triangle", [new(0, 0), new(1, 0), new(0, 1)], 0.5f },
        { "square, clockwise", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 1f },
        { "square, counter-clockwise", [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], 1f },
        { "arrow (concave)", [new(0.5f, 0), new(1, 0.5f), new(0.7f, 0.5f), new(0.7f, 1), new(0.3f, 1), new(0.3f, 0.5f), new(0, 0.5f)], 0.45f },
        { "star (concave)", Star(5, 0.5f, 0.2f), StarArea(5, 0.5f, 0.2f) },
        { "square with a point on an edge", [new(0, 0), new(0.5f, 0), new(1, 0), new(1, 1), new(0, 1)], 1f },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void PolygonsAreCutIntoTrianglesThatCoverThemExactly(string name, Vector2[] points, float area)
    {
        var polygon = new PolygonShape(points, Gold);

        var covered = 0f;
        // Triangles holds indices into the points, three to a triangle.
        for (var i = 0; i < polygon.Triangles.Count; i += 3)
        {
            var a = points[polygon.Triangles[i]];
            var ab = points[polygon.Triangles[i + 1]] - a;
            var ac = points[polygon.Triangles[i + 2]] - a;
            // Half the cross product is the triangle's area. Taking its absolute value makes a
            // flipped triangle add to the sum instead of cancelling another, so one cut outside a
            // concave outline is exposed.
            covered += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) / 2;
        }

        Assert.True(MathF.Abs(area - covered) < 1e-4f, $"{name}: covered {covered} of {area}");
    }

    [Fact]
    public void TheLibraryFindsSpritesByNameAndRefusesDuplicates()
    {
        using var ui = new UiFixture();
        var library = SpriteLibrary.Of(ui.World);
        var coin = library.Register(new Sprite("coin", [new CircleShape(new(0.5f), 0.5f, Gold), new GlyphShape("$", new(0.5f), 0.6f, Color.White)]));

        Assert.Same(coin, library.Get("coin"));
        Assert.False(library.TryGet("lock", out _));
        // The message must quote the missing name, so a mistyped sprite can be traced from the
        // exception alone.
        Assert.Contains("\"lock\"", Assert.Throws<KeyNotFoundException>(() => library.Get("lock")).Message);
        Assert.Contains("\"coin\"", Assert.Throws<InvalidOperationException>(() => library.Register(new Sprite("coin", []))).Message);
    }

    [Fact]
    public void SpritesDrawTheirShapesInOrderTintedByTheImage()
    {
        using var ui = new UiFixture(540, 960);
        var badge = new Sprite("badge",
        [
            new RoundedRectShape(new Rect(0, 0, 1, 1), 0.5f, Gold),
            new GlyphShape("7", new(0.5f, 0.5f), 0.5f, Color.White),
            new RingShape(new(0.5f), 0.4f, 0.5f, Color.Black),
        ]);
        var image = ui.Box("level", Vector2.Zero, new(200, 100));
        (image.Sprite, image.Color) = (badge, new Color(1, 1, 1, 0.5f));

        var list = DrawListProbe.Build(ui);
        var commands = list.Commands.ToArray();

        // Text takes a command of its own, which splits the triangles around it. Merging the
        // background and ring into one command would draw one of them on the wrong side of the
        // glyph.
        Assert.Equal([UiDrawKind.Triangles, UiDrawKind.Text, UiDrawKind.Triangles], commands.Select(c => c.Kind));
        Assert.Equal(Gold with { A = 0.5f }, list.Vertices[commands[0].FirstVertex].Color);
        // The 200 x 100 image is 100 x 50 pixels at canvas scale 0.5. The glyph size follows the
        // shorter side: 0.5 * 50 = 25.
        Assert.Equal(("7", 25f, new Vector2(270, 480)), (commands[1].Text.Text, commands[1].Text.FontSize, commands[1].Text.Box.Center));
        Assert.True(DrawListProbe.AllCounterClockwise(list));

        // The ring stays round in the 100 x 50 pixel box: its radius follows the shorter side.
        var ring = list.Vertices.Slice(commands[2].FirstVertex, commands[2].VertexCount).ToArray();
        // The ring's radii of 0.4 and 0.5 become 20 and 25 pixels, with 0.01 of slack for float
        // error.
        Assert.All(ring, v => Assert.InRange(Vector2.Distance(v.Position, new Vector2(270, 480)), 19.99f, 25.01f));
    }

    private static Vector2[] Star(int spikes, float outer, float inner) =>
        [.. Enumerable.Range(0, spikes * 2).Select(i =>
        {
            // Starts straight up, as y grows downwards, and steps by half a spike: five spikes
            // give ten points 36 degrees apart, alternating between the outer and inner radius.
            var angle = MathF.PI * i / spikes - MathF.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            return new Vector2(0.5f + r * MathF.Cos(angle), 0.5f + r * MathF.Sin(angle));
        })];

    /// <summary>
    /// Lines from the centre split the star into 2 * spikes equal triangles, each of area outer *
    /// inner * sin(pi / spikes) / 2. For 5, 0.5 and 0.2 the total is about 0.294.
    /// </summary>
    private static float StarArea(int spikes, float outer, float inner) => spikes * outer * inner * MathF.Sin(MathF.PI / spikes);
}
