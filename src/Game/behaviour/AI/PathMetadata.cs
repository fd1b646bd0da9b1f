using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.Splines;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>
/// A guest path: the spline guests walk, the player levels it is handed out at, and the baked
/// stretches from which each room's entrance is in view ahead.
/// </summary>
public sealed class PathMetadata : Component
{
    /// <summary>The highest level a path lists; later levels use its paths.</summary>
    public const int MaxLevel = 8;

    /// <summary>Rooms by this name are scenery and are never baked.</summary>
    public const string StuffName = "Stuff";

    private const float SampleMetres = 2f;
    private const float EntranceMoved = 1f;

    /// <summary>Player levels (1 to 8) at which the spawner may hand out this path.</summary>
    public int[] levels = [];

    public SplineComponent spline = null!;

    /// <summary>The baked stretches, in bake order; that order breaks ties in room choice.</summary>
    public List<RoomMetadata> roomMetadatas = [];

    public bool IsAvailableForLevel(int level) => Array.IndexOf(levels, Math.Min(level, MaxLevel)) >= 0;

    public bool IsRoomFit(Vector3 pos, Vector3 direction, Room room) => RoomSight.IsInView(pos, direction, room);

    /// <summary>
    /// Bakes the stretches from the scene's rooms: a sample every 2 m; a stretch opens where an
    /// entrance comes into view, closes where it leaves it, and splits where the nearest entrance
    /// moves by more than a metre.
    /// </summary>
    public void Recalculate(IEnumerable<Room> sceneRooms)
    {
        roomMetadatas.Clear();
        var rooms = sceneRooms.Where(r => r.Name != StuffName).ToList();
        var step = SampleMetres / spline.Length;
        var open = new Dictionary<Room, RoomMetadata>();
        var lastEntrance = new Dictionary<Room, Vector3>();
        var previous = 0f;
        for (var percent = 0f; percent < 1f; percent += step)
        {
            var sample = spline.Evaluate(percent);
            foreach (var room in rooms)
            {
                if (IsRoomFit(sample.Position, sample.Forward, room))
                {
                    if (!open.TryGetValue(room, out var entry)) open[room] = entry = new RoomMetadata(percent, room);
                    var entrance = room.GetEntrance(sample.Position).Position;
                    if (lastEntrance.Remove(room, out var last) && Vector3.Distance(last, entrance) > EntranceMoved)
                    {
                        entry.Point = previous;
                        roomMetadatas.Add(entry);
                        open[room] = entry = new RoomMetadata(percent, room);
                    }

                    entry.Point = percent;
                    lastEntrance[room] = entrance;
                }
                else if (open.Remove(room, out var closed))
                {
                    lastEntrance.Remove(room);
                    roomMetadatas.Add(closed);
                }
            }

            previous = percent;
        }

        roomMetadatas.AddRange(open.Values);
    }
}
