using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Markers;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// A kiosk on its pad: a counter across the front half with the goods on show, the seller's
/// place behind it (reached round either end) before a back shelf, a striped awning on two
/// posts with the kiosk's emblem on top, and stools in front where guests are served; the
/// seller and a second stool are bought on spots just in front of the pad.
/// </summary>
public static class StallLayout
{
    public const float CounterHalfWidth = 0.55f;
    public const float CounterZ = -0.25f;
    public const float SpotZ = -2.15f;

    /// <summary>The spots stand either side of the guests' queue out of the front, with room to walk round it.</summary>
    public const float SpotX = 1.1f;

    // The awning shades only the back half, so that the counter and the seller show from the corridor.
    private const float AwningZ = 0.78f;
    private const float AwningDepth = 1.4f;

    public static void Build(ShopFloor k, StallStyle style)
    {
        var hw = k.HalfWidth;
        var hd = k.HalfDepth;
        var layout = k.Layout;

        var counter = Kit.Group(layout, "Counter", new Vector3(0f, 0f, CounterZ));
        Kit.Solid(Kit.Box(counter, "Body", Vector3.Zero, new Vector3(CounterHalfWidth * 2f, 0.92f, 0.55f), Color.White));
        for (var i = 0; i < 3; i++)
            Kit.Box(counter, "Stripe", new Vector3((i - 1) * 0.36f, 0.1f, -0.28f), new Vector3(0.18f, 0.7f, 0.02f), i == 1 ? style.Accent : style.Stripe);
        Kit.Box(counter, "Top", new Vector3(0f, 0.92f, 0f), new Vector3(CounterHalfWidth * 2f + 0.1f, 0.06f, 0.65f), style.Accent);
        Furniture.Slot(counter, new Vector3(0f, 0.98f, -0.05f), new Vector3(CounterHalfWidth * 2f - 0.1f, 0.3f, 0.34f), 0);
        style.Goods(counter, new Vector3(0f, 0.98f, -0.05f), CounterHalfWidth * 2f - 0.1f);
        k.Shadow(counter, Vector3.Zero, 0.7f, 0.22f);

        var back = Kit.Group(layout, "BackShelf", new Vector3(0f, 0f, hd - 0.2f));
        Kit.Solid(Kit.Box(back, "Body", Vector3.Zero, new Vector3(hw * 2f - 0.4f, 1.05f, 0.32f), style.Stripe));
        Furniture.Slot(back, new Vector3(0f, 1.05f, 0f), new Vector3(hw * 2f - 0.6f, 0.3f, 0.3f), 1);
        style.Goods(back, new Vector3(0f, 1.05f, 0f), hw * 2f - 0.6f);

        foreach (var x in new[] { -hw + 0.1f, hw - 0.1f })
            Kit.Solid(Kit.Box(layout, "Post", new Vector3(x, 0f, hd - 0.1f), new Vector3(0.12f, 2.2f, 0.12f), Color.White)).FadesInTheWay();
        var stripes = 6;
        var width = hw * 2f + 0.2f;
        for (var i = 0; i < stripes; i++)
        {
            var x = -width * 0.5f + (i + 0.5f) * width / stripes;
            Kit.Box(layout, "Awning", new Vector3(x, 2.2f, AwningZ), new Vector3(width / stripes, 0.12f, AwningDepth), i % 2 == 0 ? style.Accent : Color.White).FadesInTheWay();
        }

        Kit.Box(layout, "Valance", new Vector3(0f, 2.06f, AwningZ - AwningDepth * 0.5f), new Vector3(width + 0.04f, 0.16f, 0.05f), style.Stripe).FadesInTheWay();
        var emblem = Kit.Group(layout, "Emblem", new Vector3(0f, 2.32f, AwningZ + 0.1f));
        style.Emblem(emblem);
        emblem.FadesInTheWay();
        Kit.Label(layout, "Title", new Vector3(0f, 2.45f, AwningZ - AwningDepth * 0.5f - 0.1f), style.Title, 0.34f, Color.White).Occluder = true;

        Stool(k, layout, new Vector3(-0.6f, 0f, -1.0f), style.Accent);
        k.Purchasable("seat_2", new Vector3(0.6f, 0f, -1.0f), 0f, o => Stool(k, o, Vector3.Zero, style.Accent), new Vector3(SpotX, 0f, SpotZ), SpotKinds.Stool);
        // The seller serves the guests on the stools from behind the counter.
        Kit.Mark(layout, "StallPoint", new Vector3(0f, 0f, 0.55f), new ServicePoint { Kind = ServicePointKind.Stall }, Rotations.Yaw(180f));
        k.Purchasable("cashier", new Vector3(0f, 0f, 0.55f), 180f, o => k.Staff(o, "Person", Vector3.Zero, 0f, style.Staff),
            new Vector3(-SpotX, 0f, SpotZ), SpotKinds.Seller);
    }

    private static void Stool(ShopFloor k, SceneObject parent, Vector3 at, Color seat)
    {
        var stool = Kit.Group(parent, "Stool", at);
        Kit.Cylinder(stool, "Stem", Vector3.Zero, 0.08f, 0.55f, Palette.SteelDark);
        Kit.Cylinder(stool, "Foot", Vector3.Zero, 0.32f, 0.03f, Palette.SteelDark);
        Kit.Cylinder(stool, "Seat", new Vector3(0f, 0.55f, 0f), 0.36f, 0.08f, seat);
        stool.AddComponent(new Seat { Height = 0.63f });
        k.Shadow(stool, Vector3.Zero, 0.22f, 0.2f);
    }
}
