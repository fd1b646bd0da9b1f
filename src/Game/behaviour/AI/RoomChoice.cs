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
    public static float GetRoomInterestingWeight(Room room, IReadOnlyList<Guest> guests)
    {
        // By index: every guest scores every candidate on each look round, which must not allocate.
        var n = 0;
        for (var i = 0; i < guests.Count; i++)
            if (guests[i].TargetRoom == room) n++;
        var cap = room.State == RoomContentType.Supermarket ? 20f : 10f;
        return 1f - Math.Min(n / cap, 1f);
    }

    /// <summary>The median of the values, which it sorts in place.</summary>
    public static float GetMedian(Span<float> values)
    {
        if (values.Length == 0) return 0f;
        values.Sort();
        var mid = values.Length / 2;
        return values.Length % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) * 0.5f;
    }

    public static Room? FindPerfectRoomAlongPath(IReadOnlyList<RoomMetadata> entries, float progress, HandType forHand, IReadOnlyList<Guest> guests)
    {
        if (progress > LastProgress) return null;

        // A path passes a handful of rooms: the weights of its candidates fit on the stack.
        Span<float> weights = stackalloc float[entries.Count];
        var count = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var room = entries[i].Room;
            if (IsCandidate(entries, i, progress, forHand) && !IsCandidateBefore(entries, i, progress, forHand))
                weights[count++] = GetRoomInterestingWeight(room, guests);
        }

        if (count == 0) return null;
        var median = GetMedian(weights[..count]);
        var best = 0f;
        Room? chosen = null;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!IsCandidateRoom(entries, entry.Room, progress, forHand)) continue;
            var w = GetRoomInterestingWeight(entry.Room, guests);
            var score = (progress - entry.Point + 1f) * (w + (w - median));
            if (score <= best) continue;
            best = score;
            chosen = entry.Room;
        }

        return chosen;
    }

    private static bool IsCandidate(IReadOnlyList<RoomMetadata> entries, int index, float progress, HandType forHand)
    {
        var entry = entries[index];
        return entry.Room.IsAvailableForVisitors && entry.Point > progress && GetRoomRewardHandTarget(entry.Room) == forHand;
    }

    // Whether an earlier entry already made the room at this index a candidate, so that each candidate's weight counts once.
    private static bool IsCandidateBefore(IReadOnlyList<RoomMetadata> entries, int index, float progress, HandType forHand)
    {
        for (var j = 0; j < index; j++)
            if (entries[j].Room == entries[index].Room && IsCandidate(entries, j, progress, forHand)) return true;
        return false;
    }

    // A room is a candidate when any of its entries lies ahead; then all its entries are scored.
    private static bool IsCandidateRoom(IReadOnlyList<RoomMetadata> entries, Room room, float progress, HandType forHand)
    {
        for (var j = 0; j < entries.Count; j++)
            if (entries[j].Room == room && IsCandidate(entries, j, progress, forHand)) return true;
        return false;
    }
}
