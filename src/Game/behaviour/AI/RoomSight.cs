using System.Numerics;
using Mall.Game.Rooms;

namespace Mall.Game.AI;

/// <summary>Whether a room's nearest entrance lies close ahead of someone: nearer than 15 m and less than 75° off their facing.</summary>
public static class RoomSight
{
    public const float MaxDistance = 15f;
    public const float MaxAngle = 75f;

    public static bool IsInView(Vector3 position, Vector3 direction, Room room)
    {
        var entrance = room.GetEntrance(position).Position;
        var offset = entrance - position;
        var distance = offset.Length();
        var dir = distance <= 0.00001f ? Vector3.Zero : offset / distance;
        if (Vector3.Dot(dir, direction) <= 0f) return false;
        return distance < MaxDistance && Angle(dir, direction) < MaxAngle;
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        var cos = Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
