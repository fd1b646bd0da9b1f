using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.AI;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>
/// What guests and staff walk on: the corridors and the plaza in front of the entrance (area 0),
/// the rooms (area 2; the stock room is staff-only, area 1), with every solid piece of the shell
/// (walls, door posts, planters, the fountain, kiosk counters, the entrance pillars) an obstacle.
/// The baker goes last, so it finds all the floor.
/// </summary>
public static class MallNavigation
{
    public const int CorridorArea = 0;
    public const int StaffArea = 1;
    public const int RoomArea = 2;

    /// <summary>The plaza outside the entrance where guests arrive and leave.</summary>
    public const float PlazaDepth = 7f;

    public const float PlazaHalfWidth = 6f;

    public static void Build(Scene scene, SceneObject shell)
    {
        var root = scene.Create("Navigation");
        Floor(scene, root, "Plaza", -PlazaHalfWidth, MinZ - PlazaDepth, PlazaHalfWidth, MinZ + 0.5f, CorridorArea);
        Floor(scene, root, "MainCorridor", -CorridorHalfWidth, MinZ, CorridorHalfWidth, LargeRoomMinZ, CorridorArea);
        Floor(scene, root, "CrossCorridor", -HalfWidth, WingMinZ, HalfWidth, WingMaxZ, CorridorArea);
        foreach (var room in AllRooms)
            Floor(scene, root, room.Name + "Floor", room.MinX, room.MinZ, room.MaxX, room.MaxZ, room.Name == StockRoomName ? StaffArea : RoomArea);
        AddObstacles(shell);
        scene.Create("NavMeshBaker", root).AddComponent(new NavMeshSceneBaker());
    }

    private static void Floor(Scene scene, SceneObject root, string name, float minX, float minZ, float maxX, float maxZ, int area)
    {
        var obj = scene.Create(name, root);
        obj.Transform.LocalPosition = new Vector3((minX + maxX) * 0.5f, 0f, (minZ + maxZ) * 0.5f);
        obj.AddComponent(new WalkableSurface { Size = new Vector2(maxX - minX, maxZ - minZ), Area = area });
    }

    /// <summary>Every solid collider of the shell keeps walkers off the floor under it.</summary>
    private static void AddObstacles(SceneObject shell)
    {
        foreach (var collider in shell.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (collider.IsTrigger) continue;
            var obstacle = collider switch
            {
                BoxCollider box => new NavMeshObstacle { Center = box.Center, Size = box.Size },
                CapsuleCollider capsule => new NavMeshObstacle { Center = capsule.Center, Size = new Vector3(capsule.Radius * 2f, capsule.Height, capsule.Radius * 2f) },
                _ => new NavMeshObstacle(),
            };
            collider.SceneObject.AddComponent(obstacle);
        }
    }
}
