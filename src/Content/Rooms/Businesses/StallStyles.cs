/*
 * Defines the kiosk looks that StallLayout.Build turns into stalls. The layout calls a style's
 * Goods twice, for the counter and for the longer or shorter back shelf, so those builders place
 * everything relative to the given point and length; it calls Emblem once, for the roof. Cup, Cone
 * and Balloon build the models, and Cup and Balloon serve both goods and emblems at different
 * sizes. The colour fields must stay above the styles, because static initialisers run in textual
 * order and a style may read a colour while it is being built.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms.Businesses;

/// <summary>The four kiosks: coffee, ice cream, balloons and candies.</summary>
public static class StallStyles
{
    private static readonly Color Brown = Color.Hex("#8a5a3b");
    private static readonly Color Cream = Color.Hex("#fff4e0");
    /// <summary>
    /// Tubs cycle through these by remainder, but Cone reads entries 0 and 2 directly, so at least
    /// three are needed.
    /// </summary>
    private static readonly Color[] Scoops = [Color.Hex("#ffb3c7"), Color.Hex("#fff1a8"), Color.Hex("#a8e6cf"), Color.Hex("#c49a6c")];
    /// <summary>
    /// The balloon emblem indexes this by 0 to 4 without wrapping, so fewer than five entries would
    /// throw when it is built.
    /// </summary>
    private static readonly Color[] BalloonColors = [Color.Hex("#ff5c8a"), Color.Hex("#ffd23f"), Color.Hex("#58a6ff"), Color.Hex("#7bc950"), Color.Hex("#c77dff")];
    private static readonly Color[] Sweets = [Color.Hex("#ff6fae"), Color.Hex("#ffe066"), Color.Hex("#7ee0ff"), Color.Hex("#b5ff8a")];
    /// <summary>
    /// Partly transparent, so the tubs under the cover and the sweets inside the jars show through.
    /// </summary>
    private static readonly Color Glass = Color.Hex("#e8f7ff").WithAlpha(0.45f);

    /// <summary>
    /// Accent repeats the hex value of Brown instead of reading it, so a change to one must be
    /// copied to the other to keep sign, shirt and cup sleeve matching.
    /// </summary>
    public static readonly StallStyle Coffee = new()
    {
        Type = RoomContentType.Coffee,
        Title = "COFFEE",
        Accent = Color.Hex("#8a5a3b"),
        Stripe = Color.Hex("#f3d9b1"),
        Staff = new HumanoidLook { Shirt = Brown, Trousers = Color.Hex("#3b2f2f"), HairStyle = HairStyle.Bun, Scale = 1.15f },
        Goods = (parent, at, length) =>
        {
            Kit.Box(parent, "Machine", at + new Vector3(-length * 0.3f, 0f, 0.05f), new Vector3(0.34f, 0.36f, 0.3f), Palette.Steel);
            // On the counter, where length is 1.0, the cups stand at 0.05, 0.2 and 0.35 right of
            // centre, clear of the machine at -0.3.
            for (var i = 0; i < 3; i++) Cup(parent, at + new Vector3(length * (0.05f + i * 0.15f), 0f, -0.05f), 0.7f);
        },
        Emblem = group => Cup(group, Vector3.Zero, 5f),
    };

    public static readonly StallStyle IceCream = new()
    {
        Type = RoomContentType.IceCream,
        Title = "ICE CREAM",
        Accent = Color.Hex("#ff8fb1"),
        Stripe = Color.Hex("#fff1f5"),
        Staff = new HumanoidLook { Shirt = Color.Hex("#ff8fb1"), Trousers = Color.Hex("#3b4a6b"), HairStyle = HairStyle.Cap, Cap = Color.White, Scale = 1.15f },
        Goods = (parent, at, length) =>
        {
            // Rounds down to whole tubs: a length of 1.0 gives 1.0 / 0.26 = 3.8, so 3. Below 0.26
            // the count is 0 and the loop, with its division by count, is skipped.
            var count = (int)(length / 0.26f);
            for (var i = 0; i < count; i++)
            {
                // Centres each tub in an equal share of the board: with three on a length of 1.0
                // they sit at about -0.33, 0 and 0.33.
                var x = -length * 0.5f + (i + 0.5f) * length / count;
                Kit.Box(parent, "Tub", at + new Vector3(x, -0.02f, 0f), new Vector3(0.22f, 0.08f, 0.3f), Scoops[i % Scoops.Length]);
            }

            // Starts at 0.06, where the tubs end (-0.02 + 0.08), and is 0.04 deeper than they are,
            // so it covers them front and back.
            Kit.Box(parent, "Cover", at + new Vector3(0f, 0.06f, 0f), new Vector3(length, 0.14f, 0.34f), Glass);
        },
        Emblem = group => Cone(group, Vector3.Zero, 3.2f),
    };

    public static readonly StallStyle Balloons = new()
    {
        Type = RoomContentType.Balloons,
        Title = "BALLOONS",
        Accent = Color.Hex("#58a6ff"),
        Stripe = Color.Hex("#e3f0ff"),
        Staff = new HumanoidLook { Shirt = Color.Hex("#ffd23f"), Trousers = Color.Hex("#58a6ff"), HairStyle = HairStyle.Short, Hair = Color.Hex("#c96b2c"), Scale = 1.15f },
        Goods = (parent, at, length) =>
        {
            for (var i = 0; i < 3; i++)
                Balloon(parent, at + new Vector3((i - 1) * length * 0.33f, 0f, 0f), 0.5f + (i % 2) * 0.2f, BalloonColors[(i + 1) % BalloonColors.Length]);
        },
        Emblem = group =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Spreads the balloons 72 degrees apart on an ellipse, wider along X than Z.
                // Heights alternate between 0.7 and 0.95, but the last and first are neighbours
                // and both get 0.7.
                var angle = i * MathF.Tau / 5f;
                Balloon(group, new Vector3(MathF.Cos(angle) * 0.35f, 0f, MathF.Sin(angle) * 0.25f), 0.7f + (i % 2) * 0.25f, BalloonColors[i]);
            }
        },
    };

    public static readonly StallStyle Candies = new()
    {
        Type = RoomContentType.Candies,
        Title = "CANDIES",
        Accent = Color.Hex("#ff6fae"),
        Stripe = Color.Hex("#fff0f7"),
        Staff = new HumanoidLook { Shirt = Color.Hex("#ff6fae"), Trousers = Color.Hex("#2f3b52"), HairStyle = HairStyle.Bun, Hair = Color.Hex("#3b2a20"), Scale = 1.15f },
        Goods = (parent, at, length) =>
        {
            var count = (int)(length / 0.3f);
            for (var i = 0; i < count; i++)
            {
                var jar = at + new Vector3(-length * 0.5f + (i + 0.5f) * length / count, 0f, 0f);
                // The radius equals the 0.08 lift, so the ball rests on the board, and its 0.16
                // width fits inside the 0.22 jar.
                Kit.Ball(parent, "Sweets", jar + new Vector3(0f, 0.08f, 0f), 0.16f, Sweets[i % Sweets.Length]);
                Kit.Cylinder(parent, "Jar", jar, 0.22f, 0.24f, Glass);
                // Takes the next colour in the cycle, so a lid differs from the sweets beneath it.
                Kit.Cylinder(parent, "Lid", jar + new Vector3(0f, 0.24f, 0f), 0.2f, 0.04f, Sweets[(i + 1) % Sweets.Length]);
            }
        },
        Emblem = group =>
        {
            Kit.Cylinder(group, "Stick", Vector3.Zero, 0.08f, 0.6f, Color.White);
            Kit.Shape(group, "Lollipop", PrimitiveShape.Cylinder, new Vector3(0f, 0.95f, 0f), new Vector3(0.8f, 0.8f, 0.14f), Sweets[0], Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
            Kit.Shape(group, "Swirl", PrimitiveShape.Cylinder, new Vector3(0f, 0.95f, -0.08f), new Vector3(0.45f, 0.45f, 0.02f), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        },
    };

    /// <summary>A takeaway cup with a lid and a sleeve, <paramref name="scale"/> times a real one's size.</summary>
    private static void Cup(SceneObject parent, Vector3 at, float scale)
    {
        var cup = Kit.Group(parent, "Cup", at);
        // Scales the parts and their offsets together but not the group's own position. The cup
        // and lid reach 0.185, so the emblem's scale of 5 makes it about 0.93 tall.
        cup.Transform.LocalScale = new Vector3(scale);
        Kit.Cylinder(cup, "Cup", Vector3.Zero, 0.1f, 0.16f, Cream);
        // Slightly wider than the cup (0.105 against 0.1), so the sleeve's surface stays outside
        // the cup's instead of coinciding with it.
        Kit.Cylinder(cup, "Sleeve", new Vector3(0f, 0.05f, 0f), 0.105f, 0.06f, Brown);
        Kit.Cylinder(cup, "Lid", new Vector3(0f, 0.16f, 0f), 0.11f, 0.025f, Color.White);
    }

    /// <summary>A cone with two scoops, <paramref name="scale"/> times a real one's size.</summary>
    private static void Cone(SceneObject parent, Vector3 at, float scale)
    {
        var cone = Kit.Group(parent, "Cone", at);
        cone.Transform.LocalScale = new Vector3(scale);
        // Turned over, tip down.
        Kit.Shape(cone, "Wafer", PrimitiveShape.Cone, new Vector3(0f, 0.1f, 0f), new Vector3(0.12f, 0.2f, 0.12f), Color.Hex("#e0a85a"), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        // The wafer ends at 0.2 and this scoop starts at 0.155, so it sinks in; the upper one
        // starts at 0.255, inside this one's top at 0.285, leaving no gaps.
        Kit.Ball(cone, "Scoop", new Vector3(0f, 0.22f, 0f), 0.13f, Scoops[0]);
        Kit.Ball(cone, "Scoop", new Vector3(0f, 0.31f, 0f), 0.11f, Scoops[2]);
    }

    /// <summary>A balloon on a string, floating <paramref name="height"/> above <paramref name="at"/>.</summary>
    private static void Balloon(SceneObject parent, Vector3 at, float height, Color color)
    {
        Kit.Box(parent, "String", at + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.01f, height, 0.01f), Color.White);
        // Half the balloon's height is 0.15, so the 0.14 offset puts its underside 0.01 below the
        // given height.
        Kit.Shape(parent, "Balloon", PrimitiveShape.Sphere, at + new Vector3(0f, height + 0.14f, 0f), new Vector3(0.24f, 0.3f, 0.24f), color);
    }
}
