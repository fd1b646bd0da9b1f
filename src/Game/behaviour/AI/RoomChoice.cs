using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>
/// Which room along a path a guest would rather visit: the less crowded than the median
/// candidate and the nearer the end of its stretch, the better; the earlier entry wins ties.
/// </summary>
public static class RoomChoice
{
    private const float LastProgress = 0.99f;

    /// <summary>The hand a room's goods go into: stalls hand out into the right, every other business into the left.</summary>
    public static HandType GetRoomRewardHandTarget(Room room) =>
        room.State is RoomContentType.Coffee or RoomContentType.IceCream or RoomContentType.Balloons or RoomContentType.Candies
            ? HandType.RightHand
            : HandType.LeftHand;

    /// <summary>1 for a room nobody heads for, 0 from 10 guests heading for it (20 for a supermarket).</summary>
    public static float GetRoomInterestingWeight(Room room, IEnumerable<Guest> guests)
    {
        var n = guests.Count(g => g.TargetRoom == room);
        var cap = room.State == RoomContentType.Supermarket ? 20f : 10f;
        return 1f - Math.Min(n / cap, 1f);
    }

    public static float GetMedian(float[]? arrSource)
    {
        if (arrSource is not { Length: > 0 }) return 0f;
        var sorted = arrSource.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5f;
    }

    public static Room? FindPerfectRoomAlongPath(IReadOnlyList<RoomMetadata> entries, float progress, HandType forHand, IReadOnlyCollection<Guest> guests)
    {
        if (progress > LastProgress) return null;
        var candidates = new List<Room>();
        foreach (var entry in entries)
        {
            var room = entry.Room;
            if (!room.IsAvailableForVisitors || entry.Point <= progress || GetRoomRewardHandTarget(room) != forHand) continue;
            if (!candidates.Contains(room)) candidates.Add(room);
        }

        if (candidates.Count == 0) return null;
        var median = GetMedian([.. candidates.Select(r => GetRoomInterestingWeight(r, guests))]);
        var best = 0f;
        Room? chosen = null;
        foreach (var entry in entries)
        {
            if (!candidates.Contains(entry.Room)) continue;
            var w = GetRoomInterestingWeight(entry.Room, guests);
            var score = (progress - entry.Point + 1f) * (w + (w - median));
            if (score <= best) continue;
            best = score;
            chosen = entry.Room;
        }

        return chosen;
    }
}
