/*
 * Draws purchase-spot icons from thin boxes and cylinders laid in the XZ plane, with +Z as the top
 * of the picture. Each prefab's builder makes a root, adds parts through Bar and Disc and returns
 * the root; SpotKinds then pairs the prefabs with labels. Parts take the ink colour unless given
 * another, and details cut into a shape are raised by Thin to lie on top of it.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// The flat white pictures laid on purchase spots, a few thin shapes each (they lie on the
/// spot's plate, +Z away from the viewer): a person for staff, a shelf, a table with chairs,
/// a stool, a checkout and an arcade cabinet.
/// </summary>
public static class SpotIcons
{
    private const float Thin = 0.01f;

    public static readonly Prefab Person = new("Icon Person", scene =>
    {
        var root = Kit.Root(scene, "Person");
        Disc(root, new Vector3(0f, 0f, 0.17f), 0.24f, 0.24f);
        // The body spans Z -0.25 to 0.01 and the head 0.05 to 0.29, so a 0.04 gap keeps them apart
        // as two shapes.
        Disc(root, new Vector3(0f, 0f, -0.12f), 0.46f, 0.26f);
        return root;
    });

    public static readonly Prefab Shelf = new("Icon Shelf", scene =>
    {
        var root = Kit.Root(scene, "Shelf");
        // Each upright is 0.06 wide and centred 0.27 out, so its outer edge reaches 0.3, flush
        // with the ends of the 0.6 boards.
        foreach (var x in new[] { -0.27f, 0.27f }) Bar(root, new Vector3(x, 0f, 0f), new Vector3(0.06f, Thin, 0.56f));
        foreach (var z in new[] { -0.22f, 0f, 0.22f }) Bar(root, new Vector3(0f, 0f, z), new Vector3(0.6f, Thin, 0.05f));
        return root;
    });

    public static readonly Prefab Table = new("Icon Table", scene =>
    {
        var root = Kit.Root(scene, "Table");
        Disc(root, Vector3.Zero, 0.34f, 0.34f);
        foreach (var x in new[] { -0.3f, 0.3f }) Disc(root, new Vector3(x, 0f, 0f), 0.14f, 0.14f);
        return root;
    });

    public static readonly Prefab Stool = new("Icon Stool", scene =>
    {
        var root = Kit.Root(scene, "Stool");
        Disc(root, new Vector3(0f, 0f, 0.08f), 0.32f, 0.32f);
        Bar(root, new Vector3(0f, 0f, -0.2f), new Vector3(0.05f, Thin, 0.24f));
        Bar(root, new Vector3(0f, 0f, -0.3f), new Vector3(0.26f, Thin, 0.05f));
        return root;
    });

    public static readonly Prefab Checkout = new("Icon Checkout", scene =>
    {
        var root = Kit.Root(scene, "Checkout");
        Bar(root, new Vector3(0f, 0f, -0.08f), new Vector3(0.62f, Thin, 0.22f));
        Bar(root, new Vector3(0.16f, 0f, 0.16f), new Vector3(0.18f, Thin, 0.16f));
        // Raised by one thickness to rest on the counter; at height 0 both would share a plane and
        // the cut could flicker or vanish.
        Bar(root, new Vector3(-0.12f, Thin, -0.08f), new Vector3(0.26f, Thin, 0.06f), Palette.SpotIconCut);
        return root;
    });

    public static readonly Prefab Arcade = new("Icon Arcade", scene =>
    {
        var root = Kit.Root(scene, "Arcade");
        Bar(root, Vector3.Zero, new Vector3(0.38f, Thin, 0.58f));
        Bar(root, new Vector3(0f, Thin, 0.1f), new Vector3(0.26f, Thin, 0.2f), Palette.SpotIconCut);
        Disc(root, new Vector3(-0.08f, Thin, -0.16f), 0.09f, 0.09f, Palette.SpotIconCut);
        return root;
    });

    /// <summary>
    /// The default is null because a static readonly colour is not a compile-time constant; null
    /// falls back to the ink colour.
    /// </summary>
    private static void Bar(SceneObject parent, Vector3 at, Vector3 size, Color? color = null) =>
        Kit.Unlit(Kit.Shape(parent, "Part", PrimitiveShape.Box, at, size, color ?? Palette.SpotIconInk));

    private static void Disc(SceneObject parent, Vector3 at, float width, float depth, Color? color = null) =>
        Kit.Unlit(Kit.Shape(parent, "Part", PrimitiveShape.Cylinder, at, new Vector3(width, Thin, depth), color ?? Palette.SpotIconInk));

}
