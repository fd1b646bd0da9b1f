using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Physics;

// Overlap queries. Results go into the caller's buffer, ordered by collider id (the order in
// which the colliders first went live); when the buffer is too small the lowest ids are kept.
// Queries see every transform as it is now, even between fixed steps.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> found = [];

    /// <summary>The colliders overlapping a sphere; returns how many were written to <paramref name="results"/>.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.Everything, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        Overlap(WorldShape.Round(center, center, MathF.Abs(radius)), results, layerMask, queryTriggers);

    /// <summary>The colliders overlapping a box turned by <paramref name="rotation"/>; returns how many were written.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results, int layerMask = Layers.Everything, QueryTriggers queryTriggers = QueryTriggers.Collide) =>
        Overlap(WorldShape.Box(center, halfExtents, Quaternion.Normalize(rotation)), results, layerMask, queryTriggers);

    private int Overlap(in WorldShape query, Collider[] results, int layerMask, QueryTriggers queryTriggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        SyncTransforms();
        found.Clear();
        var mark = NextQueryMark();
        solids.Gather(solids.RangeOf(query.Min, query.Max), mark, found);
        if (queryTriggers == QueryTriggers.Collide) triggers.Gather(triggers.RangeOf(query.Min, query.Max), mark, found);
        for (var i = found.Count - 1; i >= 0; i--)
        {
            var collider = found[i];
            if (!InMask(collider, layerMask) || !ShapeContact.Overlap(query, collider.Shape)) found.RemoveAt(i);
        }

        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        var count = Math.Min(found.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = found[i];
        found.Clear();
        return count;
    }

    private static bool InMask(Collider collider, int layerMask) => ((1 << collider.SceneObject.Layer) & layerMask) != 0;
}
