using System.Numerics;
using Mall.Engine;

namespace Mall.Content.Rooms.Businesses;

/// <summary>The game room in the large room: the large shop's plan with rows of cabinets, more of them along the left wall and claw machines by the door.</summary>
public static class GameRoomLargeLayout
{
    public static void Build(ShopFloor k)
    {
        LargeShopLayout.Build(k, GameRoomStyle.Style);
        var wall = Kit.Group(k.Layout, "WallCabinets", new Vector3(-k.HalfWidth + 0.35f, 0f, LargeShopLayout.AisleZ), Rotations.Yaw(-90f));
        GameRoomStyle.Unit(k, wall, 3.9f, false);
        GameRoomStyle.ClawMachine(k, new Vector3(-10.5f, 0f, -4.6f), 160f);
    }
}
