using System.Numerics;
using Mall.Engine.Navigation;
using Mall.Engine.Scenes;
using Mall.Game.AI;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>
/// What guests and staff walk on. The corridors (area 0) and the rooms (area 2; the stock room is
/// staff-only, area 1) mark their own floor, and every solid piece is an obstacle where it is
/// built; this adds the plaza in front of the entrance, where guests arrive and leave, and the
/// baker, which goes last so that it finds all the floor.
/// </summary>
public static class MallNavigation
{
    public const int CorridorArea = 0;
    public const int StaffArea = 1;
    public const int RoomArea = 2;

    /// <summary>The plaza outside the entrance where guests arrive and leave.</summary>
    public const float PlazaDepth = 7f;

    public const float PlazaHalfWidth = 6f;

    public static void Build(Scene scene)
    {
        var root = scene.Create("Navigation");
        var plaza = scene.Create("Plaza", root);
        plaza.Transform.LocalPosition = new Vector3(0f, 0f, MinZ - (PlazaDepth * 0.5f) + 0.25f);
        plaza.AddComponent(new WalkableSurface { Size = new Vector2(PlazaHalfWidth * 2f, PlazaDepth + 0.5f), Area = CorridorArea });
        scene.Create("NavMeshBaker", root).AddComponent(new NavMeshSceneBaker());
    }
}
