using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Physics;

/// <summary>
/// Moves the bodies in each fixed step. Kinematic bodies only take their MovePosition. A dynamic
/// body collides and slides: it sweeps its solid colliders along the motion to the first contact,
/// stops a skin short of it, keeps the part of the motion along the surface (along the crease
/// between two surfaces), and tries again, a few times; then it is pushed out of anything it
/// still overlaps.
/// </summary>
internal sealed class BodyMover(ColliderRegistry registry)
{
    /// <summary>Gap a sliding body keeps from what it touches.</summary>
    public const float Skin = 0.01f;

    private const int MaxSlideIterations = 4;
    private const int MaxDepenetrationIterations = 4;

    private readonly List<Collider> obstacles = [];

    public void MoveBodies(float deltaTime)
    {
        var bodies = registry.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic)
            {
                if (!body.HasPendingMove) continue;
                body.Transform.Position = body.TakePendingMove();
                registry.RefreshBody(body);
                continue;
            }

            var start = body.Transform.Position;
            var motion = body.HasPendingMove ? body.TakePendingMove() - start : body.Velocity * deltaTime;
            if (body.FreezePositionY) motion.Y = 0f;
            var offset = Slide(body, motion);
            if (offset == Vector3.Zero) continue;
            body.Transform.Position = start + offset;
            registry.RefreshBody(body);
        }
    }

    private Vector3 Slide(Body body, Vector3 motion)
    {
        var list = body.ColliderList;
        if (!GatherObstacles(body, motion)) return motion;

        var offset = Vector3.Zero;
        var remaining = motion;
        var previousNormal = Vector3.Zero;
        for (var iteration = 0; iteration < MaxSlideIterations; iteration++)
        {
            var length = remaining.Length();
            if (length < 1e-6f) break;
            if (!FirstHit(list, offset, remaining, out var hitTime, out var normal))
            {
                offset += remaining;
                break;
            }

            if (body.FreezePositionY)
            {
                // A body that may not rise treats whatever it meets as an upright wall.
                normal.Y = 0f;
                normal = Vector3.Normalize(normal);
            }

            var advance = MathF.Max((hitTime * length) - Skin, 0f);
            offset += remaining * (advance / length);
            var rest = remaining * (1f - (advance / length));
            var into = Vector3.Dot(rest, normal);
            if (into < 0f) rest -= normal * into;
            if (iteration > 0 && Vector3.Dot(rest, previousNormal) < 0f)
            {
                // Squeezed between two surfaces: only the crease between them is left.
                var crease = Vector3.Cross(previousNormal, normal);
                var creaseLength = crease.LengthSquared();
                rest = creaseLength > 1e-8f ? crease * (Vector3.Dot(rest, crease) / creaseLength) : Vector3.Zero;
            }

            if (body.FreezePositionY) rest.Y = 0f;
            previousNormal = normal;
            remaining = rest;
        }

        offset = Depenetrate(body, offset);
        obstacles.Clear();
        return offset;
    }

    /// <summary>Solid colliders near the body's sweep; false when the body has nothing solid to collide with.</summary>
    private bool GatherObstacles(Body body, Vector3 motion)
    {
        var list = body.ColliderList;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsTrigger) continue;
            min = Vector3.Min(min, list[i].Shape.Min);
            max = Vector3.Max(max, list[i].Shape.Max);
        }

        if (min.X > max.X) return false;
        var margin = new Vector3(Skin * 4f);
        min = Vector3.Min(min, min + motion) - margin;
        max = Vector3.Max(max, max + motion) + margin;
        obstacles.Clear();
        var solids = registry.Solids;
        solids.Gather(solids.RangeOf(min, max), registry.NextQueryMark(), obstacles);
        for (var i = obstacles.Count - 1; i >= 0; i--)
            if (!Blocks(body, obstacles[i], min, max)) obstacles.RemoveAt(i);
        return true;
    }

    private static bool Blocks(Body body, Collider obstacle, Vector3 min, Vector3 max)
    {
        var other = obstacle.AttachedBody;
        if (other == body) return false;
        ref readonly var shape = ref obstacle.Shape;
        if (shape.Min.X > max.X || shape.Max.X < min.X || shape.Min.Y > max.Y || shape.Max.Y < min.Y || shape.Min.Z > max.Z || shape.Max.Z < min.Z) return false;

        // Bodies carried inside this one (goods in the hands) travel with it and never block it.
        return other == null || !IsBelow(other.Transform, body.Transform);
    }

    private static bool IsBelow(Transform transform, Transform ancestor)
    {
        for (var t = transform.Parent; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    private bool FirstHit(List<Collider> list, Vector3 offset, Vector3 motion, out float hitTime, out Vector3 hitNormal)
    {
        hitTime = float.PositiveInfinity;
        hitNormal = Vector3.Zero;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsTrigger) continue;
            var shape = list[i].Shape.Translated(offset);
            var sweptMin = Vector3.Min(shape.Min, shape.Min + motion) - new Vector3(Skin);
            var sweptMax = Vector3.Max(shape.Max, shape.Max + motion) + new Vector3(Skin);
            for (var k = 0; k < obstacles.Count; k++)
            {
                ref readonly var other = ref obstacles[k].Shape;
                if (other.Min.X > sweptMax.X || other.Max.X < sweptMin.X || other.Min.Y > sweptMax.Y || other.Max.Y < sweptMin.Y || other.Min.Z > sweptMax.Z || other.Max.Z < sweptMin.Z) continue;
                if (ShapeSweep.Sweep(shape, motion, other, out var t, out var normal) && t < hitTime)
                {
                    hitTime = t;
                    hitNormal = normal;
                }
            }
        }

        return hitTime <= 1f;
    }

    private Vector3 Depenetrate(Body body, Vector3 offset)
    {
        var list = body.ColliderList;
        for (var iteration = 0; iteration < MaxDepenetrationIterations; iteration++)
        {
            var pushed = false;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].IsTrigger) continue;
                for (var k = 0; k < obstacles.Count; k++)
                {
                    var shape = list[i].Shape.Translated(offset);
                    ref readonly var other = ref obstacles[k].Shape;
                    if (!shape.BoundsOverlap(other)) continue;
                    var separation = ShapeContact.Separation(shape, other, out var normal);
                    if (separation >= -1e-5f) continue;
                    if (body.FreezePositionY) normal.Y = 0f;

                    // A floor or ceiling can't be left sideways; a body that may not rise ignores it.
                    var along = normal.Length();
                    if (along < 0.1f) continue;
                    offset += normal / along * ((-separation + ShapeSweep.ContactTolerance) / along);
                    pushed = true;
                }
            }

            if (!pushed) break;
        }

        return offset;
    }
}
