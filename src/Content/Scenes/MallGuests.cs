using System.Numerics;
using Mall.Engine;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Splines;
using Mall.Game;
using Mall.Game.AI;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Rooms;
using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>
/// Where guests come from: the spawner on the plaza outside the entrance (guests appear in its
/// box and walk back to it to leave), its paths through the corridors for every player level,
/// the points of interest along each path, and each path's baked stretches from which the rooms' doors are in view.
/// </summary>
public static class MallGuests
{
    public static readonly Vector3 SpawnerPosition = new(0f, 0f, MinZ - 4f);

    /// <summary>The spawn box: a strip of the plaza in front of the entrance.</summary>
    public static readonly Vector3 SpawnBoxSize = new(4f, 1f, 2f);

    private static readonly Vector3 Atrium = AtriumCenter;

    /// <summary>The paths: waypoints on the corridor floor, the levels they serve, and the points of interest beside them (position, what they face).</summary>
    private static readonly (string Name, int[] Levels, Vector3[] Waypoints, (Vector3 At, Vector3 Facing)[] Pois)[] Paths =
    [
        ("FrontRight", [1, 2, 3, 4, 5, 6, 7, 8],
            [new(0f, 0f, -20f), new(1.6f, 0f, -9f), new(1.5f, 0f, -4f), new(8.5f, 0f, -2.8f), new(1.8f, 0f, -6f)],
            [(new(-1.6f, 0f, -12.5f), new(-3.25f, 0f, -14f)), (new(5.5f, 0f, -1.2f), Atrium), (new(9f, 0f, -0.6f), new(10.2f, 0f, 2.3f)), (new(2.2f, 0f, -3.6f), Atrium)]),
        ("FrontLeft", [1, 2, 3, 4, 5, 6, 7, 8],
            [new(0f, 0f, -20f), new(-1.6f, 0f, -9f), new(-1.5f, 0f, -4f), new(-8.5f, 0f, -2.8f), new(-1.8f, 0f, -6f)],
            [(new(1.6f, 0f, -12.5f), new(3.25f, 0f, -14f)), (new(-5.5f, 0f, -1.2f), Atrium), (new(-9f, 0f, -0.6f), new(-10.2f, 0f, 2.3f)), (new(-2.2f, 0f, -3.6f), Atrium)]),
        ("BackLoop", [2, 3, 4, 5, 6, 7, 8],
            [new(0f, 0f, -20f), new(1.6f, 0f, -8f), new(4.2f, 0f, 0f), new(1.6f, 0f, 8f), new(-2f, 0f, 19f), new(-2f, 0f, 21.2f), new(2f, 0f, 21.2f), new(1.6f, 0f, 12f), new(-4.2f, 0f, 0f)],
            [(new(-1.6f, 0f, 12.5f), new(-3.25f, 0f, 14f)), (new(1.6f, 0f, 15.5f), new(3.25f, 0f, 14f)), (new(0f, 0f, 4.4f), Atrium), (new(-6.6f, 0f, -0.4f), new(-6.6f, 0f, 2.3f))]),
        ("Stroll", [1, 3, 5, 7, 8],
            [new(0f, 0f, -20f), new(-1.4f, 0f, -16f), new(1.4f, 0f, -12f), new(0f, 0f, -5.2f)],
            [(new(0.8f, 0f, -17.5f), new(3.8f, 0f, -18.9f)), (new(-0.8f, 0f, -17.5f), new(-3.8f, 0f, -18.9f)), (new(0f, 0f, -4.6f), Atrium)]),
    ];

    public static TempAISpawner Build(Scene scene)
    {
        var root = scene.Create("GuestSpawner");
        root.Transform.Position = SpawnerPosition;
        var box = root.AddComponent(new BoxCollider { IsTrigger = true, Size = SpawnBoxSize, Center = new Vector3(0f, 0.5f, 0f) });
        // Only its bounds are read: switched off, it never meets anyone.
        box.Enabled = false;
        var spawner = root.AddComponent(new TempAISpawner { spawnRect = box });
        // The mall's rooms stand by now: each path bakes the stretches from which their doors show ahead.
        var rooms = scene.Roots.SelectMany(r => r.GetComponentsInChildren<Room>(includeInactive: true)).ToList();

        foreach (var (name, levels, waypoints, pois) in Paths)
        {
            var path = scene.Create(name, root);
            path.Transform.Position = Vector3.Zero;
            var spline = path.AddComponent(new SplineComponent { Spline = new Spline(waypoints, SplineType.Linear) });
            path.AddComponent(new PathMetadata { levels = levels, spline = spline }).Recalculate(rooms);
            foreach (var (at, facing) in pois)
            {
                var poi = scene.Create("PointOfInterest", path);
                poi.Transform.SetPositionAndRotation(at, Rotations.LookRotation(new Vector3(facing.X - at.X, 0f, facing.Z - at.Z)));
                poi.AddComponent(new PointOfInterest());
            }
        }

        return spawner;
    }
}
