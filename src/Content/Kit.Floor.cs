using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content;

/// <summary>The kit's flat pieces, shadows, labels and the cardboard carton.</summary>
public static partial class Kit
{
    /// <summary>A flat plane centred at <paramref name="center"/>, <paramref name="size"/> on X/Z.</summary>
    public static SceneObject Plane(SceneObject parent, string name, Vector3 center, Vector2 size, Color color) =>
        Shape(parent, name, PrimitiveShape.Plane, center, new Vector3(size.X, 1f, size.Y), color);

    /// <summary>A flat plane spanning the X/Z corners <paramref name="min"/> and <paramref name="max"/>, lying at <paramref name="y"/>.</summary>
    public static SceneObject Decal(SceneObject parent, string name, Vector2 min, Vector2 max, float y, Color color) =>
        Plane(parent, name, new Vector3((min.X + max.X) * 0.5f, y, (min.Y + max.Y) * 0.5f), max - min, color);

    /// <summary>A thin disc lying on the floor (a flattened cylinder) whose top face is centred at <paramref name="top"/>.</summary>
    public static SceneObject Disc(SceneObject parent, string name, Vector3 top, float diameter, float thickness, Color color) =>
        Shape(parent, name, PrimitiveShape.Cylinder, top - new Vector3(0f, thickness * 0.5f, 0f), new Vector3(diameter, thickness, diameter), color);

    /// <summary>A soft round shadow under <paramref name="at"/>, on the floor at <paramref name="floorY"/>.</summary>
    public static void Shadow(SceneObject parent, Vector3 at, float radius, float opacity, float floorY = 0f) =>
        Group(parent, "Shadow", at).AddComponent(new BlobShadow { Radius = radius, Opacity = opacity, FloorY = floorY });

    /// <summary>A text in the world facing the camera, <paramref name="size"/> a line high.</summary>
    public static WorldText Label(SceneObject parent, string name, Vector3 at, string text, float size, Color color) =>
        Group(parent, name, at).AddComponent(new WorldText { Text = text, Size = size, Color = color });

    /// <summary>
    /// A taped cardboard carton standing on <paramref name="bottom"/>, turned by <paramref name="yaw"/>
    /// degrees; one on the floor (at <paramref name="floorY"/>) casts a shadow when given one.
    /// </summary>
    public static SceneObject Carton(SceneObject parent, Vector3 bottom, Vector3 size, float yaw, float? floorY = null)
    {
        var carton = Group(parent, "Carton", bottom, Rotations.Yaw(yaw));
        Box(carton, "Box", Vector3.Zero, size, Palette.Cardboard);
        // The tape overhangs the box a little, so its ends never lie in the box's faces.
        Box(carton, "Tape", new Vector3(0f, size.Y - 0.004f, 0f), new Vector3(0.16f, 0.016f, size.Z + 0.02f), Palette.CardboardTape);
        if (floorY is { } y) Shadow(carton, Vector3.Zero, MathF.Max(size.X, size.Z) * 0.7f, 0.22f, y);
        return carton;
    }
}
