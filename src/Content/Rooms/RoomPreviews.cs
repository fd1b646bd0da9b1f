/*
 * Builds one sprite for each room content kind listed here and puts it in the world's sprite
 * library. Register walks the tuples that Pictures yields, draws a full-size tile first and
 * spreads the pictogram's shapes after it, so list order is paint order and later shapes cover
 * earlier ones. Coordinates are fractions of a unit square, with Y growing downwards. The class
 * keeps no state between calls, and NameOf supplies the key each sprite is registered under.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.UI;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms;

/// <summary>
/// The purchase window's picture of each room content: a rounded tile in the kind's colour with
/// a pictogram drawn from shapes, registered as "Preview_" and the kind's name.
/// </summary>
public static class RoomPreviews
{
    private static readonly Color White = Color.White;

    /// <summary>
    /// The enum member's own name becomes part of the key, so RoomContentType.Coffee gives
    /// "Preview_Coffee"; renaming a member renames its sprite too, and any key written out by hand
    /// would stop matching.
    /// </summary>
    public static string NameOf(RoomContentType type) => "Preview_" + type;

    public static void Register(World world)
    {
        var library = SpriteLibrary.Of(world);
        foreach (var (type, tile, picture) in Pictures())
            library.Register(new Sprite(NameOf(type), [new RoundedRectShape(new Rect(0f, 0f, 1f, 1f), 0.35f, Color.Hex(tile)), .. picture]));
    }

    /// <summary>
    /// A kind gets a sprite only by being yielded here, so a new content kind needs its own entry.
    /// Runs lazily, building the shapes afresh on each enumeration.
    /// </summary>
    private static IEnumerable<(RoomContentType Type, string Tile, SpriteShape[] Picture)> Pictures()
    {
        // The ring comes first so that the lock's body, starting at Y 0.42, hides its lower half
        // and leaves only the shackle's arch.
        yield return (RoomContentType.Locked, "#8a8fa3",
        [
            new RingShape(P(0.5f, 0.4f), 0.13f, 0.2f, Color.Hex("#c9ced8")),
            new RoundedRectShape(new Rect(0.27f, 0.42f, 0.46f, 0.36f), 0.3f, Color.Hex("#ffc83d")),
            new CircleShape(P(0.5f, 0.58f), 0.05f, Color.Hex("#6b4f1d")),
        ]);
        yield return (RoomContentType.Dirty, "#b9a58c",
        [
            new CircleShape(P(0.38f, 0.55f), 0.17f, Color.Hex("#8c7a62")),
            new CircleShape(P(0.6f, 0.5f), 0.2f, Color.Hex("#9c8a70")),
            new CircleShape(P(0.5f, 0.66f), 0.15f, Color.Hex("#7d6c55")),
        ]);
        yield return (RoomContentType.Clean, "#6fd0f5", Star(P(0.5f, 0.5f), 0.34f, 0.12f, White));
        yield return (RoomContentType.ToysStore, "#f6a45c",
        [
            new CircleShape(P(0.3f, 0.32f), 0.12f, Color.Hex("#8b5a2b")),
            new CircleShape(P(0.7f, 0.32f), 0.12f, Color.Hex("#8b5a2b")),
            new CircleShape(P(0.5f, 0.55f), 0.28f, Color.Hex("#a86f3a")),
            new CircleShape(P(0.5f, 0.64f), 0.11f, Color.Hex("#e7c49a")),
            new CircleShape(P(0.4f, 0.48f), 0.035f, Palette.Ink),
            new CircleShape(P(0.6f, 0.48f), 0.035f, Palette.Ink),
        ]);
        // The last circle repeats the tile's colour to cut a neckline out of the shirt's top edge
        // at Y 0.2; change the two colours together, or the cut turns into a visible spot.
        yield return (RoomContentType.FashionShop, "#f47fb0",
        [
            new PolygonShape([P(0.35f, 0.2f), P(0.65f, 0.2f), P(0.88f, 0.38f), P(0.76f, 0.5f), P(0.7f, 0.45f), P(0.7f, 0.82f), P(0.3f, 0.82f), P(0.3f, 0.45f), P(0.24f, 0.5f), P(0.12f, 0.38f)], White),
            new CircleShape(P(0.5f, 0.22f), 0.08f, Color.Hex("#f47fb0")),
        ]);
        yield return (RoomContentType.Abibas, "#5aaaf0",
        [
            new PolygonShape([P(0.12f, 0.5f), P(0.42f, 0.42f), P(0.6f, 0.55f), P(0.88f, 0.62f), P(0.88f, 0.74f), P(0.12f, 0.74f)], White),
            new LineShape(P(0.36f, 0.5f), P(0.44f, 0.68f), 0.04f, Palette.Ink),
            new LineShape(P(0.45f, 0.5f), P(0.53f, 0.68f), 0.04f, Palette.Ink),
            new LineShape(P(0.54f, 0.54f), P(0.62f, 0.68f), 0.04f, Palette.Ink),
        ]);
        // The studs end at Y 0.44 and the brick starts at 0.42, so the overlap in one shared
        // colour leaves no seam.
        yield return (RoomContentType.Lego, "#ff7b72",
        [
            new RoundedRectShape(new Rect(0.18f, 0.42f, 0.64f, 0.36f), 0.15f, Color.Hex("#ffd93d")),
            new RoundedRectShape(new Rect(0.24f, 0.28f, 0.18f, 0.16f), 0.3f, Color.Hex("#ffd93d")),
            new RoundedRectShape(new Rect(0.58f, 0.28f, 0.18f, 0.16f), 0.3f, Color.Hex("#ffd93d")),
        ]);
        yield return (RoomContentType.GameRoom, "#b48cf0",
        [
            new RoundedRectShape(new Rect(0.14f, 0.34f, 0.72f, 0.36f), 0.9f, White),
            new LineShape(P(0.27f, 0.52f), P(0.41f, 0.52f), 0.05f, Palette.Ink),
            new LineShape(P(0.34f, 0.45f), P(0.34f, 0.59f), 0.05f, Palette.Ink),
            new CircleShape(P(0.63f, 0.48f), 0.04f, Color.Hex("#ff7b72")),
            new CircleShape(P(0.71f, 0.56f), 0.04f, Color.Hex("#43b35a")),
        ]);
        // The bone starts at (0.6, 0.6), just within the 0.25 radius of the meat drawn over it, so
        // no gap shows at the join.
        yield return (RoomContentType.Cfc, "#ff9d6e",
        [
            new LineShape(P(0.6f, 0.6f), P(0.78f, 0.8f), 0.08f, Color.Hex("#fdf6ec")),
            new CircleShape(P(0.8f, 0.79f), 0.06f, Color.Hex("#fdf6ec")),
            new CircleShape(P(0.44f, 0.42f), 0.25f, Color.Hex("#c9762e")),
            new CircleShape(P(0.4f, 0.38f), 0.16f, Color.Hex("#e49a4d")),
        ]);
        yield return (RoomContentType.Supermarket, "#5fc98f",
        [
            new PolygonShape([P(0.14f, 0.26f), P(0.26f, 0.26f), P(0.32f, 0.36f), P(0.86f, 0.36f), P(0.76f, 0.62f), P(0.36f, 0.62f)], White),
            new CircleShape(P(0.4f, 0.74f), 0.06f, White),
            new CircleShape(P(0.72f, 0.74f), 0.06f, White),
        ]);
        yield return (RoomContentType.Coffee, "#c99a6b",
        [
            new RingShape(P(0.68f, 0.52f), 0.06f, 0.12f, White),
            new RoundedRectShape(new Rect(0.24f, 0.34f, 0.42f, 0.44f), 0.3f, White),
            new RoundedRectShape(new Rect(0.28f, 0.38f, 0.34f, 0.08f), 0.5f, Color.Hex("#7a4a26")),
        ]);
        yield return (RoomContentType.IceCream, "#3fc4d0",
        [
            new PolygonShape([P(0.32f, 0.48f), P(0.68f, 0.48f), P(0.5f, 0.88f)], Color.Hex("#e8b06a")),
            new CircleShape(P(0.5f, 0.4f), 0.2f, Color.Hex("#ffd3e2")),
            new CircleShape(P(0.56f, 0.26f), 0.09f, Color.Hex("#ff5c7a")),
        ]);
        // Each string begins 0.02 above its balloon's lower edge (0.5 against 0.36 + 0.16 = 0.52)
        // and is drawn first, which keeps its end hidden. Moving a balloon means moving its
        // string.
        yield return (RoomContentType.Balloons, "#fff1a8",
        [
            new LineShape(P(0.36f, 0.5f), P(0.5f, 0.88f), 0.015f, Palette.Ink),
            new LineShape(P(0.64f, 0.46f), P(0.5f, 0.88f), 0.015f, Palette.Ink),
            new CircleShape(P(0.36f, 0.36f), 0.16f, Color.Hex("#ff6f8e")),
            new CircleShape(P(0.64f, 0.32f), 0.16f, Color.Hex("#5aaaf0")),
        ]);
        yield return (RoomContentType.Candies, "#ffd9c2",
        [
            new PolygonShape([P(0.1f, 0.36f), P(0.34f, 0.5f), P(0.1f, 0.64f)], Color.Hex("#ff6f8e")),
            new PolygonShape([P(0.9f, 0.36f), P(0.66f, 0.5f), P(0.9f, 0.64f)], Color.Hex("#ff6f8e")),
            new CircleShape(P(0.5f, 0.5f), 0.2f, Color.Hex("#ff6f8e")),
            new RingShape(P(0.5f, 0.5f), 0.08f, 0.12f, White),
        ]);
    }

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Walks eight corners in steps of 45 degrees, alternating the outer and inner radius, which
    /// makes a four-pointed star. Starting at minus 90 degrees puts the first point at the top:
    /// centre (0.5, 0.5) with outer 0.34 gives (0.5, 0.16), then inner 0.12 gives about (0.585,
    /// 0.415).
    /// </summary>
    private static SpriteShape[] Star(Vector2 center, float outer, float inner, Color color)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.PI * i / 4f - MathF.PI / 2f;
            var radius = i % 2 == 0 ? outer : inner;
            points.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return [new PolygonShape(points, color)];
    }
}
