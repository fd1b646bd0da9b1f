using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Markers;

namespace Mall.Content.Rooms.Businesses;

/// <summary>
/// Pieces every business uses, each built in its own frame on the floor (long side along X,
/// front towards -Z): the cash desk, the stock pallet, shelving, tables and chairs, plants and
/// the sign over the back wall.
/// </summary>
public static class Furniture
{
    public const float DeskHeight = 0.9f;

    /// <summary>A cash desk <paramref name="length"/> long; customers come to its -Z side, the cashier stands at +Z.</summary>
    public static SceneObject CashDesk(ShopFloor k, SceneObject parent, Vector3 at, float yaw, float length, Color accent)
    {
        var desk = Kit.Group(parent, "CashDesk", at, Rotations.Yaw(yaw));
        Kit.Solid(Kit.Box(desk, "Body", Vector3.Zero, new Vector3(length, DeskHeight - 0.06f, 0.6f), Palette.Fitting));
        Kit.Box(desk, "Front", new Vector3(0f, 0.18f, -0.305f), new Vector3(length - 0.2f, 0.32f, 0.02f), accent);
        Kit.Box(desk, "Top", new Vector3(0f, DeskHeight - 0.06f, 0f), new Vector3(length + 0.08f, 0.06f, 0.68f), accent * 0.92f);
        var till = new Vector3(length * 0.5f - 0.35f, DeskHeight, 0.05f);
        Kit.Box(desk, "Till", till, new Vector3(0.36f, 0.12f, 0.3f), Palette.SteelDark);
        Kit.Shape(desk, "TillScreen", PrimitiveShape.Box, till + new Vector3(0f, 0.24f, -0.02f), new Vector3(0.3f, 0.2f, 0.04f), Palette.Screen, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f));
        Kit.Box(desk, "CashTray", new Vector3(-length * 0.5f + 0.4f, DeskHeight, -0.05f), new Vector3(0.5f, 0.03f, 0.36f), Palette.Money);
        k.Shadow(desk, Vector3.Zero, length * 0.55f, 0.2f);
        return desk;
    }

    /// <summary>A pallet stacked with cartons of stock.</summary>
    public static SceneObject StockPallet(ShopFloor k, SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var pallet = Kit.Group(parent, "StockPallet", at, Rotations.Yaw(yaw));
        Kit.Solid(Kit.Box(pallet, "Pallet", Vector3.Zero, new Vector3(1.1f, 0.14f, 1.0f), Palette.WoodDark));
        Kit.Carton(pallet, new Vector3(-0.25f, 0.14f, -0.2f), new Vector3(0.5f, 0.42f, 0.5f), 4f);
        Kit.Carton(pallet, new Vector3(0.27f, 0.14f, -0.18f), new Vector3(0.46f, 0.38f, 0.5f), -6f);
        Kit.Carton(pallet, new Vector3(0f, 0.14f, 0.26f), new Vector3(0.6f, 0.4f, 0.42f), 2f);
        Kit.Carton(pallet, new Vector3(-0.1f, 0.56f, -0.15f), new Vector3(0.46f, 0.34f, 0.44f), 12f);
        k.Shadow(pallet, Vector3.Zero, 0.8f, 0.22f);
        return pallet;
    }


    /// <summary>
    /// Shelving <paramref name="length"/> long and <paramref name="depth"/> deep with
    /// <paramref name="levels"/> boards under its top; <paramref name="goods"/> fills each board
    /// and the top (its centre line, the board's length and its level, the top being
    /// <paramref name="levels"/>). A double-sided unit has a spine instead of a back panel.
    /// </summary>
    public static SceneObject Shelving(ShopFloor k, SceneObject parent, string name, Vector3 at, float yaw, float length, float depth, int levels, float height,
        Color frame, Action<SceneObject, Vector3, float, int>? goods, bool doubleSided = false)
    {
        var unit = Kit.Group(parent, name, at, Rotations.Yaw(yaw));
        Kit.Solid(Kit.Box(unit, "Base", Vector3.Zero, new Vector3(length, 0.12f, depth), frame * 0.85f));
        if (!doubleSided) Kit.Box(unit, "Back", new Vector3(0f, 0.12f, depth * 0.5f - 0.03f), new Vector3(length, height - 0.12f, 0.06f), frame);
        else Kit.Box(unit, "Spine", new Vector3(0f, 0.12f, 0f), new Vector3(length, height - 0.12f, 0.05f), frame);
        foreach (var side in new[] { -1f, 1f })
            Kit.Box(unit, "Side", new Vector3(side * (length * 0.5f - 0.03f), 0.12f, 0f), new Vector3(0.06f, height - 0.12f, depth), frame * 0.95f);
        // Goods lie on the top board too: the mall is seen from above, where a plain lid would hide them.
        var step = (height - 0.12f) / levels;
        var slot = 0;
        for (var level = 0; level <= levels; level++)
        {
            var y = 0.12f + step * level;
            if (level == levels) Kit.Box(unit, "TopBoard", new Vector3(0f, y - 0.04f, 0f), new Vector3(length + 0.04f, 0.04f, depth + 0.02f), frame * 0.9f);
            else if (level > 0) Kit.Box(unit, "Board", new Vector3(0f, y - 0.03f, 0f), new Vector3(length - 0.08f, 0.03f, depth - 0.02f), Palette.FittingShade);
            if (goods == null) continue;
            if (doubleSided)
            {
                Goods(unit, new Vector3(0f, y, -depth * 0.25f), new Vector3(length - 0.16f, step, depth * 0.5f - 0.04f), level, slot++, goods);
                Goods(unit, new Vector3(0f, y, depth * 0.25f), new Vector3(length - 0.16f, step, depth * 0.5f - 0.04f), level, slot++, goods);
            }
            else
            {
                Goods(unit, new Vector3(0f, y, -0.02f), new Vector3(length - 0.16f, step, depth - 0.1f), level, slot++, goods);
            }
        }

        k.Shadow(unit, Vector3.Zero, MathF.Max(length, depth) * 0.55f, 0.18f);
        return unit;
    }

    /// <summary>One row of goods on show, with the slot that marks it.</summary>
    private static void Goods(SceneObject unit, Vector3 at, Vector3 slotSize, int level, int slot, Action<SceneObject, Vector3, float, int> goods)
    {
        Slot(unit, at, slotSize, slot);
        goods(unit, at, slotSize.X, level);
    }

    /// <summary>Marks a place on a display unit where goods stand on show, the <paramref name="index"/>th of its unit.</summary>
    public static ShelfSlot Slot(SceneObject unit, Vector3 at, Vector3 size, int index) =>
        Kit.Mark(unit, "Slot", at, new ShelfSlot { Index = index, Size = size });

    /// <summary>A row of blocks along a board: <paramref name="count"/> items of <paramref name="size"/>, coloured in turn.</summary>
    public static void Row(SceneObject parent, Vector3 center, float length, int count, Vector3 size, IReadOnlyList<Color> colors, int offset = 0)
    {
        var pitch = length / count;
        for (var i = 0; i < count; i++)
        {
            var x = -length * 0.5f + pitch * (i + 0.5f);
            Kit.Box(parent, "Goods", center + new Vector3(x, 0f, 0f), size, colors[(i + offset) % colors.Count]);
        }
    }

    /// <summary>A round table with <paramref name="chairs"/> chairs around it (two at the sides, four all round).</summary>
    public static SceneObject Table(ShopFloor k, SceneObject parent, Vector3 at, float yaw, Color top, Color seat, int chairs = 2)
    {
        var table = Kit.Group(parent, "Table", at, Rotations.Yaw(yaw));
        Kit.Solid(Kit.Cylinder(table, "Leg", Vector3.Zero, 0.16f, 0.72f, Palette.SteelDark));
        Kit.Cylinder(table, "Foot", Vector3.Zero, 0.5f, 0.04f, Palette.SteelDark);
        Kit.Cylinder(table, "Top", new Vector3(0f, 0.72f, 0f), 0.9f, 0.05f, top);
        for (var i = 0; i < chairs; i++)
        {
            var angle = chairs == 2 ? i * 180f + 90f : i * 90f + 90f;
            var rad = angle * MathF.PI / 180f;
            var dir = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
            Chair(table, dir * 0.72f, angle + 180f, seat);
        }

        k.Shadow(table, Vector3.Zero, 0.75f, 0.22f);
        return table;
    }

    /// <summary>A chair facing <paramref name="yaw"/>: a seat, a back and a stem.</summary>
    public static SceneObject Chair(SceneObject parent, Vector3 at, float yaw, Color seat)
    {
        var chair = Kit.Group(parent, "Chair", at, Rotations.Yaw(yaw));
        Kit.Cylinder(chair, "Stem", Vector3.Zero, 0.08f, 0.42f, Palette.SteelDark);
        Kit.Box(chair, "Seat", new Vector3(0f, 0.42f, 0f), new Vector3(0.42f, 0.06f, 0.42f), seat);
        Kit.Box(chair, "Back", new Vector3(0f, 0.48f, -0.19f), new Vector3(0.42f, 0.4f, 0.05f), seat * 0.9f);
        chair.AddComponent(new Seat { Height = 0.48f });
        return chair;
    }

    /// <summary>A potted plant: a pot and a couple of leafy balls.</summary>
    public static SceneObject Plant(ShopFloor k, SceneObject parent, Vector3 at, float size = 1f)
    {
        var plant = Kit.Group(parent, "Plant", at);
        plant.Transform.LocalScale = new Vector3(size);
        Kit.Solid(Kit.Cylinder(plant, "Pot", Vector3.Zero, 0.42f, 0.38f, Palette.Planter));
        Kit.Ball(plant, "Leaves", new Vector3(0f, 0.66f, 0f), 0.62f, Palette.Leaves);
        Kit.Ball(plant, "Leaves", new Vector3(0.12f, 0.9f, 0.05f), 0.38f, Palette.LeavesLight);
        k.Shadow(plant, Vector3.Zero, 0.34f, 0.22f);
        return plant;
    }

    /// <summary>The shop's name board over the middle of the back wall, readable from the corridor.</summary>
    public static SceneObject Sign(ShopFloor k, string title, Color board, Color text, float width = 2.8f)
    {
        var sign = Kit.Group(k.Layout, "Sign", new Vector3(0f, 0f, k.HalfDepth - 0.04f));
        Kit.Box(sign, "Board", new Vector3(0f, 1.5f, 0f), new Vector3(width, 0.6f, 0.08f), board);
        foreach (var x in new[] { -width * 0.35f, width * 0.35f })
            Kit.Box(sign, "Post", new Vector3(x, 0.85f, 0.02f), new Vector3(0.08f, 0.65f, 0.05f), Palette.SteelDark);
        Kit.Label(sign, "Title", new Vector3(0f, 1.8f, -0.1f), title, 0.42f, text);
        return sign;
    }
}
