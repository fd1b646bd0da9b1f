using System.Numerics;
using Mall.Engine.Navigation;

namespace Mall.Engine.Tests.Navigation;

/// <summary>Small floor plans for navigation tests, and a check that a path keeps off obstacles.</summary>
public static class NavLayouts
{
    public static readonly Vector3 WallSize = new(4f, 2f, 0.2f);

    /// <summary>A floor rectangle from (x0, z0) to (x1, z1) at height 0.</summary>
    public static void AddRect(this NavMesh mesh, float x0, float z0, float x1, float z1, int area = 0) =>
        mesh.AddFloor(new WalkableFloor(new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f), new Vector2(x1 - x0, z1 - z0), area));

    /// <summary>
    /// Two 10 x 10 rooms, one behind the other along +Z, split by a wall at z = 10 with a 2 m
    /// doorway from x = 4 to 6.
    /// </summary>
    public static NavMesh TwoRooms()
    {
        var mesh = new NavMesh();
        mesh.AddRect(0f, 0f, 10f, 20f);
        mesh.AddObstacle(new Vector3(2f, 1f, 10f), WallSize);
        mesh.AddObstacle(new Vector3(8f, 1f, 10f), WallSize);
        return mesh;
    }

    public static float Length(NavPath path)
    {
        var length = 0f;
        for (var i = 1; i < path.CornerCount; i++) length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }

    /// <summary>Whether the segment passes through the obstacle's footprint on X/Z.</summary>
    public static bool Crosses(Vector3 from, Vector3 to, NavObstacle obstacle)
    {
        var yaw = obstacle.Yaw * MathF.PI / 180f;
        var axisX = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        var axisZ = new Vector2(-axisX.Y, axisX.X);
        var centre = new Vector2(obstacle.Center.X, obstacle.Center.Z);
        Vector2 Local(Vector3 p)
        {
            var d = new Vector2(p.X, p.Z) - centre;
            return new Vector2(Vector2.Dot(d, axisX), Vector2.Dot(d, axisZ));
        }

        // Slab test of the segment against the box in its own frame.
        var a = Local(from);
        var b = Local(to);
        var half = new Vector2(obstacle.Size.X, obstacle.Size.Z) / 2f;
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 2; axis++)
        {
            var start = axis == 0 ? a.X : a.Y;
            var delta = (axis == 0 ? b.X : b.Y) - start;
            var h = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(delta) < 1e-9f)
            {
                if (MathF.Abs(start) >= h) return false;
                continue;
            }

            var t0 = (-h - start) / delta;
            var t1 = (h - start) / delta;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
            if (enter >= leave) return false;
        }

        return true;
    }
}
