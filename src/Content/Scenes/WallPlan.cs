using static Mall.Content.Scenes.MallLayout;

namespace Mall.Content.Scenes;

/// <summary>
/// Where the rooms' walls run, with their doorways cut out. Walls along X may be shared by the
/// rooms on either side of them; each stretch goes to the first room that claims it. Walls along
/// Z stop short of the walls along X that cross them, so no two boxes share a face.
/// </summary>
public static class WallPlan
{
    private const float Epsilon = 0.01f;
    private const float Shortest = 0.05f;

    /// <summary>A stretch of wall along X at one Z, and whether its ends reach over a crossing wall.</summary>
    public readonly record struct Segment(RoomSpot Room, float From, float To, bool ExtendFrom, bool ExtendTo);

    /// <summary>The walls along X inside the outer walls, one list per Z line, west to east.</summary>
    public static IEnumerable<(float Z, List<Segment> Segments)> AlongX(IReadOnlyList<RoomSpot> rooms)
    {
        var lines = new List<(float Z, List<RoomSpot> Claims)>();
        foreach (var room in rooms)
        {
            foreach (var z in new[] { room.MinZ, room.MaxZ })
            {
                if (MathF.Abs(z - FrontZ) < Epsilon || MathF.Abs(z - BackZ) < Epsilon) continue;
                var index = lines.FindIndex(l => MathF.Abs(l.Z - z) < Epsilon);
                if (index < 0) lines.Add((z, [room]));
                else lines[index].Claims.Add(room);
            }
        }

        foreach (var (z, claims) in lines)
        {
            var gaps = Gaps(rooms, z);
            var taken = new List<(float From, float To)>(gaps);
            var segments = new List<(RoomSpot Room, float From, float To)>();
            foreach (var room in claims)
            {
                foreach (var (from, to) in Subtract(room.MinX, room.MaxX, taken)) segments.Add((room, from, to));
                taken.Add((room.MinX, room.MaxX));
            }

            segments.Sort((a, b) => a.From.CompareTo(b.From));
            bool Free(float x) =>
                MathF.Abs(x) < OuterX - Epsilon
                && !gaps.Exists(g => MathF.Abs(g.From - x) < Epsilon || MathF.Abs(g.To - x) < Epsilon);
            yield return (z, segments.ConvertAll(s => new Segment(
                s.Room, s.From, s.To,
                Free(s.From) && !segments.Exists(o => MathF.Abs(o.To - s.From) < Epsilon),
                Free(s.To) && !segments.Exists(o => MathF.Abs(o.From - s.To) < Epsilon))));
        }
    }

    /// <summary>The room's walls along Z that are not outer walls: their X and their stretches.</summary>
    public static IEnumerable<(float X, float From, float To)> AlongZ(RoomSpot room)
    {
        var inset = WallThickness * 0.5f;
        foreach (var (x, side) in new[] { (room.MinX, RoomSide.Left), (room.MaxX, RoomSide.Right) })
        {
            if (MathF.Abs(x) >= OuterX - Epsilon) continue;
            var gaps = room.Doors.Where(d => d.Side == side).Select(d => (d.Along - d.Width * 0.5f, d.Along + d.Width * 0.5f)).ToList();
            foreach (var (from, to) in Subtract(room.MinZ + inset, room.MaxZ - inset, gaps)) yield return (x, from, to);
        }
    }

    private static List<(float From, float To)> Gaps(IReadOnlyList<RoomSpot> rooms, float z)
    {
        var gaps = new List<(float From, float To)>();
        foreach (var room in rooms)
        {
            foreach (var door in room.Doors)
                if (door.InWallAlongX && MathF.Abs(room.DoorPoint(door).Z - z) < Epsilon) gaps.Add((door.Along - door.Width * 0.5f, door.Along + door.Width * 0.5f));
        }

        return gaps;
    }

    /// <summary>What is left of [from, to] once every range in <paramref name="cuts"/> is taken out; slivers are dropped.</summary>
    private static List<(float From, float To)> Subtract(float from, float to, List<(float From, float To)> cuts)
    {
        var pieces = new List<(float From, float To)> { (from, to) };
        foreach (var (cutFrom, cutTo) in cuts)
        {
            var next = new List<(float From, float To)>(pieces.Count + 1);
            foreach (var (a, b) in pieces)
            {
                if (cutTo <= a || cutFrom >= b)
                {
                    next.Add((a, b));
                    continue;
                }

                if (cutFrom > a) next.Add((a, cutFrom));
                if (cutTo < b) next.Add((cutTo, b));
            }

            pieces = next;
        }

        pieces.RemoveAll(p => p.To - p.From < Shortest);
        return pieces;
    }
}
