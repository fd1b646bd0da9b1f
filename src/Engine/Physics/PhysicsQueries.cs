/*
 * Answers overlap and ray queries from the registry's two spatial hashes. Each query syncs the
 * colliders, takes one fresh query mark so a collider reached through several cells is tested
 * once, gathers candidates into found, then applies the layer mask and the exact shape test.
 * Raycast and RaycastAll share Cast, and nearestOnly decides whether TestFound keeps one hit in
 * nearest or adds them to hits. The scratch lists and ray settings are fields, so one query must
 * finish before another starts on the same instance.
 */
using System.Numerics;

namespace Mall.Engine.Physics;

/// <summary>
/// Overlap and ray queries into caller buffers. Overlaps are ordered by collider id (the order in
/// which the colliders first went live); when the buffer is too small the lowest ids are kept.
/// Rays walk the hash cell by cell along their X/Z track, so a short ray reads a few cells and
/// the nearest hit can stop the walk early; a ray that starts inside a collider does not hit it.
/// Queries see every transform as it is now, even between fixed steps.
/// </summary>
internal sealed class PhysicsQueries(ColliderRegistry registry)
{
    /// <summary>
    /// Bounds the cell walk; on reaching it, the ray ends with the hits met so far.
    /// </summary>
    private const int MaxRayCells = 1 << 16;

    private readonly List<Collider> found = [];
    private readonly List<RaycastHit> hits = [];
    private RaycastHit nearest;
    private bool nearestOnly;
    private int rayMask;
    private QueryTriggers rayTriggers;

    /// <summary>
    /// A sphere is a round shape whose two end points coincide; the sign of the radius is dropped.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, QueryTriggers queryTriggers) =>
        Overlap(WorldShape.Round(center, center, MathF.Abs(radius)), results, layerMask, queryTriggers);

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results, int layerMask, QueryTriggers queryTriggers) =>
        Overlap(WorldShape.Box(center, halfExtents, Quaternion.Normalize(rotation)), results, layerMask, queryTriggers);

    /// <summary>
    /// Returns how many entries were written, not how many matched; entries of results past that
    /// count keep their old contents.
    /// </summary>
    private int Overlap(in WorldShape query, Collider[] results, int layerMask, QueryTriggers queryTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        registry.SyncTransforms();
        found.Clear();
        var mark = registry.NextQueryMark();
        var solids = registry.Solids;
        var triggers = registry.Triggers;
        solids.Gather(solids.RangeOf(query.Min, query.Max), mark, found);
        if (queryTriggers == QueryTriggers.Collide) triggers.Gather(triggers.RangeOf(query.Min, query.Max), mark, found);
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = found.Count - 1; i >= 0; i--)
        {
            var collider = found[i];
            if (!InMask(collider, layerMask) || !ShapeContact.Overlap(query, collider.Shape)) found.RemoveAt(i);
        }

        // Sorting must come before the cut to the buffer: matches with ids 9, 2 and 7 and room for
        // two give 2 and 7.
        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        var count = Math.Min(found.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = found[i];
        found.Clear();
        return count;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, QueryTriggers queryTriggers)
    {
        hits.Clear();
        // Cast can return before testing anything, so a stale hit left here would be reported as a
        // new one.
        nearest = default;
        nearestOnly = true;
        Cast(origin, direction, maxDistance, layerMask, queryTriggers);
        hit = nearest;
        nearest = default;
        return hit.Collider != null;
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, RaycastHit[] results, int layerMask, QueryTriggers queryTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        hits.Clear();
        // Turns off the early stop, since the sort below needs the hits of the whole ray before
        // the buffer cuts off the farthest.
        nearestOnly = false;
        Cast(origin, direction, maxDistance, layerMask, queryTriggers);
        hits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id));
        var count = Math.Min(hits.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = hits[i];
        hits.Clear();
        return count;
    }

    private void Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers queryTriggers)
    {
        var length = direction.Length();
        // Written as a negated comparison so that a NaN distance is rejected along with negative
        // ones; the caller then sees no hit.
        if (length < 1e-12f || !(maxDistance >= 0f)) return;
        // With a unit direction, ray parameters are world distances, so cell crossings, clip
        // limits and hit distances compare directly.
        direction /= length;
        registry.SyncTransforms();
        rayMask = layerMask;
        rayTriggers = queryTriggers;
        var mark = registry.NextQueryMark();
        var solids = registry.Solids;
        var triggers = registry.Triggers;
        found.Clear();
        // Oversized colliders are tested before the clip and the walk, so they are reported even
        // when the clip returns false.
        SpatialHash.AddUnmarked(solids.Oversized, mark, found);
        if (queryTriggers == QueryTriggers.Collide) SpatialHash.AddUnmarked(triggers.Oversized, mark, found);
        TestFound(origin, direction, maxDistance);
        if (!ClipToContent(origin, direction, maxDistance, out var t0, out var t1)) return;

        var cellSize = solids.CellSize;
        var p = origin + (direction * t0);
        var x = solids.CellOf(p.X);
        var z = solids.CellOf(p.Z);
        var stepX = direction.X > 0f ? 1 : -1;
        var stepZ = direction.Z > 0f ? 1 : -1;
        // An axis the ray hardly moves along gets infinity and is never stepped; a vertical ray
        // therefore reads a single cell.
        var deltaX = MathF.Abs(direction.X) > 1e-12f ? cellSize / MathF.Abs(direction.X) : float.PositiveInfinity;
        var deltaZ = MathF.Abs(direction.Z) > 1e-12f ? cellSize / MathF.Abs(direction.Z) : float.PositiveInfinity;
        // Ray distance to the next X border. With cell size 4, t0 = 0, p.X = 5 and x = 1, a
        // direction.X of 0.5 gives (8 - 5) / 0.5 = 6, then a border every 8; a direction.X of -0.5
        // gives (5 - 4) / 0.5 = 2.
        var nextX = float.IsInfinity(deltaX) ? float.PositiveInfinity : t0 + ((direction.X > 0f ? ((x + 1) * cellSize) - p.X : p.X - (x * cellSize)) / MathF.Abs(direction.X));
        var nextZ = float.IsInfinity(deltaZ) ? float.PositiveInfinity : t0 + ((direction.Z > 0f ? ((z + 1) * cellSize) - p.Z : p.Z - (z * cellSize)) / MathF.Abs(direction.Z));
        for (var visited = 0; visited < MaxRayCells; visited++)
        {
            solids.GatherCell(x, z, mark, found);
            if (queryTriggers == QueryTriggers.Collide) triggers.GatherCell(x, z, mark, found);
            TestFound(origin, direction, maxDistance);
            // A wide collider is tested whole in the first cell that holds it, so its hit may lie
            // past this exit. With the exit at 6 and a hit at 9, the next cell can still hold one
            // at 7.
            var cellExit = MathF.Min(nextX, nextZ);

            // Whatever was not met yet lies beyond this cell, so a nearer hit ends the walk.
            if (cellExit > t1 || (nearestOnly && nearest.Collider != null && nearest.Distance <= cellExit)) break;
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
        }
    }

    private void TestFound(Vector3 origin, Vector3 direction, float maxDistance)
    {
        for (var i = 0; i < found.Count; i++)
        {
            var collider = found[i];
            if (!InMask(collider, rayMask) || (rayTriggers == QueryTriggers.Ignore && collider.IsTrigger)) continue;
            if (!ShapeRaycast.Cast(collider.Shape, origin, direction, maxDistance, out var distance, out var normal)) continue;
            var hit = new RaycastHit(origin + (direction * distance), normal, distance, collider);
            // Equal distances go to the lower id, so the result does not depend on the order in
            // which cells yield colliders.
            if (!nearestOnly) hits.Add(hit);
            else if (nearest.Collider == null || distance < nearest.Distance || (distance == nearest.Distance && collider.Id < nearest.Collider.Id)) nearest = hit;
        }

        // Emptied here so that the next cell's candidates start from a clean list.
        found.Clear();
    }

    /// <summary>The part of the ray inside the bounds of everything hashed.</summary>
    private bool ClipToContent(Vector3 origin, Vector3 direction, float maxDistance, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = maxDistance;
        var hasSolids = registry.Solids.TryGetContentBounds(out var min, out var max);
        if (rayTriggers == QueryTriggers.Collide && registry.Triggers.TryGetContentBounds(out var triggerMin, out var triggerMax))
        {
            min = hasSolids ? Vector3.Min(min, triggerMin) : triggerMin;
            max = hasSolids ? Vector3.Max(max, triggerMax) : triggerMax;
        }
        else if (!hasSolids)
        {
            return false;
        }

        // Intersects the ray with the bounds one axis at a time. Bounds of 10 to 30 on X, seen
        // from 0 with direction 0.5, narrow a range of 0 to 50 to 20 to 50; an empty range is a
        // miss.
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            // A ray parallel to this pair of planes has no usable crossing: it either runs between
            // them throughout or misses.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[i] || o > max[i]) return false;
                continue;
            }

            var near = (min[i] - o) / d;
            var far = (max[i] - o) / d;
            // A negative direction meets the max plane first.
            if (near > far) (near, far) = (far, near);
            t0 = MathF.Max(t0, near);
            t1 = MathF.Min(t1, far);
            if (t0 > t1) return false;
        }

        return true;
    }

    /// <summary>
    /// The layer is a bit index: layer 3 passes a mask of 8, and a mask of 0 matches nothing.
    /// </summary>
    private static bool InMask(Collider collider, int layerMask) => ((1 << collider.SceneObject.Layer) & layerMask) != 0;
}
