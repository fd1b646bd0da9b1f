using System.Numerics;
using Mall.Engine;
using Mall.Engine.Navigation;

namespace Mall.Bench;

/// <summary>
/// A mall-sized navigation mesh, 60 x 40 m: a 6 m main corridor along X, two side corridors
/// across it, and 14 rooms (seven on each side) that open onto the main corridor through 1.6 m
/// doorways, each with rows of shelves (some turned), a cash desk and a staff strip at the back.
/// </summary>
public sealed class SyntheticMall
{
    /// <summary>The areas guests walk: corridors (0) and rooms (2), not the staff strips (1).</summary>
    public const int GuestMask = (1 << 0) | (1 << 2);

    private const float CorridorZ0 = 17f;
    private const float CorridorZ1 = 23f;

    private readonly List<WalkableFloor> floors = [];

    public SyntheticMall()
    {
        Floor(0f, CorridorZ0, 60f, CorridorZ1, 0);
        Floor(19f, 0f, 22f, 40f, 0);
        Floor(39f, 0f, 42f, 40f, 0);
        var random = new GameRandom(5);
        foreach (var (x0, x1) in new[] { (0.5f, 9f), (9.5f, 18.5f), (22.5f, 30.5f), (31f, 38.5f), (42.5f, 48.5f), (49f, 54.5f), (55f, 59.5f) })
        {
            Room(x0, x1, CorridorZ1 + 1f, 39.5f, north: true, random);
            Room(x0, x1, 0.5f, CorridorZ0 - 1f, north: false, random);
        }

        Mesh = new NavMesh();
        foreach (var floor in floors) Mesh.AddFloor(floor);
        foreach (var (centre, size, yaw) in Shelves) Mesh.AddObstacle(centre, size, yaw);
        Doors = DoorCentres.Select(c => Mesh.AddObstacle(c, new Vector3(1.6f, 2f, 0.4f))).ToList();
        foreach (var door in Doors) door.Enabled = false;
    }

    public NavMesh Mesh { get; }

    /// <summary>Obstacles in every doorway, switched off: switching one on closes its room.</summary>
    public List<NavObstacle> Doors { get; }

    public IReadOnlyList<WalkableFloor> Floors => floors;

    private List<(Vector3 Centre, Vector3 Size, float Yaw)> Shelves { get; } = [];

    private List<Vector3> DoorCentres { get; } = [];

    private void Floor(float x0, float z0, float x1, float z1, int area) =>
        floors.Add(new WalkableFloor(new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f), new Vector2(x1 - x0, z1 - z0), area));

    private void Room(float x0, float x1, float z0, float z1, bool north, GameRandom random)
    {
        Floor(x0, z0, x1, z1, 2);
        var door = (x0 + x1) / 2f;
        var doorZ = north ? CorridorZ1 + 0.5f : CorridorZ0 - 0.5f;
        Floor(door - 0.8f, north ? CorridorZ1 : CorridorZ0 - 1f, door + 0.8f, north ? CorridorZ1 + 1f : CorridorZ0, 2);
        DoorCentres.Add(new Vector3(door, 1f, doorZ));

        // The staff strip at the back, then rows of shelves, then the cash desk by the door.
        var back = north ? z1 : z0;
        var inward = north ? -1f : 1f;
        Floor(x0, MathF.Min(back, back + (inward * 2f)), x1, MathF.Max(back, back + (inward * 2f)), 1);
        var yaw = random.Value < 0.3f ? random.Range(-20f, 20f) : 0f;
        var columns = (int)((x1 - x0) / 3.6f);
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < columns; column++)
            {
                var x = x0 + ((x1 - x0) * (column + 0.5f) / columns);
                var z = back + (inward * (4f + (row * 3f)));
                Shelves.Add((new Vector3(x, 1f, z), new Vector3(2.4f, 2f, 0.6f), yaw));
            }

        Shelves.Add((new Vector3(door + 2f, 0.5f, doorZ + (inward * 2.5f)), new Vector3(1.2f, 1f, 0.7f), 0f));
    }
}
