using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content.Scenes;

/// <summary>The stock room's look: tall shelves of boxed goods along its walls, a pallet of cartons and its sign.</summary>
public static class StockRoom
{
    private const float ShelfDepth = 0.7f;
    private const float ShelfHeight = 1.7f;

    public static void Build(SceneObject parent, RoomSpot spot)
    {
        var hw = spot.Width * 0.5f - 0.15f;
        var hd = spot.Depth * 0.5f - 0.15f;
        // Along the outer wall, then along the back wall, leaving the doorway side free.
        Shelf(parent, new Vector3(hw - ShelfDepth * 0.5f - 0.05f, 0f, -1.9f), 3.4f, alongZ: true, seed: 0);
        Shelf(parent, new Vector3(hw - ShelfDepth * 0.5f - 0.05f, 0f, 1.9f), 3.4f, alongZ: true, seed: 1);
        Shelf(parent, new Vector3(0.2f, 0f, hd - ShelfDepth * 0.5f - 0.05f), 3.6f, alongZ: false, seed: 2);

        var pallet = new Vector3(-0.6f, 0f, -hd + 1.6f);
        Kit.Solid(Kit.Shape(parent, "Pallet", PrimitiveShape.Box, pallet + new Vector3(0f, 0.07f, 0f), new Vector3(1.5f, 0.14f, 1.2f), Palette.Bench));
        Kit.Carton(parent, pallet + new Vector3(-0.35f, 0.14f, 0f), new Vector3(0.7f, 0.6f, 0.9f), 0f);
        Kit.Carton(parent, pallet + new Vector3(0.38f, 0.14f, 0.05f), new Vector3(0.66f, 0.5f, 0.8f), 6f);
        Kit.Carton(parent, pallet + new Vector3(-0.3f, 0.74f, 0.02f), new Vector3(0.6f, 0.5f, 0.7f), -8f);
        Kit.Shadow(parent, pallet, 1.1f, 0.22f, ShellFloor.RoomFloorY);

        Kit.Label(parent, "Sign", new Vector3(0f, 2.4f, 0f), "STOCK", 0.9f, spot.Trim);
    }

    /// <summary>A shelf unit of <paramref name="length"/> standing on <paramref name="at"/>, two boards of boxes in the room's goods colours.</summary>
    private static void Shelf(SceneObject parent, Vector3 at, float length, bool alongZ, int seed)
    {
        var shelf = Kit.Group(parent, "Shelf");
        shelf.Transform.LocalPosition = at;
        Vector3 Size(float along, float y, float across) => alongZ ? new Vector3(across, y, along) : new Vector3(along, y, across);
        Vector3 At(float along, float y, float across) => alongZ ? new Vector3(across, y, along) : new Vector3(along, y, across);

        // The back panel faces the room; the boards reach out of it.
        var back = ShelfDepth * 0.5f - 0.04f;
        Kit.Solid(Kit.Shape(shelf, "Back", PrimitiveShape.Box, At(0f, ShelfHeight * 0.5f, back), Size(length, ShelfHeight, 0.08f), Palette.Shelf));
        foreach (var y in new[] { 0.1f, 0.85f })
            Kit.Shape(shelf, "Board", PrimitiveShape.Box, At(0f, y, 0f), Size(length - 0.04f, 0.06f, ShelfDepth - 0.1f), Palette.Shelf);
        Kit.Shadow(parent, at, length * 0.55f, 0.2f, ShellFloor.RoomFloorY);

        var goods = Palette.Rooms;
        var count = (int)(length / 0.75f);
        for (var level = 0; level < 2; level++)
        {
            var boardTop = (level == 0 ? 0.1f : 0.85f) + 0.03f;
            for (var i = 0; i < count; i++)
            {
                var color = goods[(seed * 3 + level * 5 + i * 2) % goods.Count].Trim;
                var height = 0.42f + 0.12f * ((i + level + seed) % 3);
                var along = -length * 0.5f + (i + 0.5f) * (length / count);
                Kit.Shape(shelf, "Goods", PrimitiveShape.Box, At(along, boardTop + height * 0.5f, -0.02f), Size(length / count - 0.14f, height, 0.46f), color);
            }
        }
    }
}
