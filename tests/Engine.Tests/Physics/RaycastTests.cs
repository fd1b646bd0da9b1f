/*
 * Checks raycasts against a fixed row of three shapes: which collider is hit, at what distance,
 * and with what point and normal. `Row` builds the world and hands back the host, which the
 * calling test must dispose. Tests then cast with different origins, directions, masks and trigger
 * settings. Expected distances follow from the near faces at x = 3, 9 and 15, so moving or
 * resizing a shape in `Row` changes the expectations throughout.
 */
using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Physics;

public sealed class RaycastTests
{
    // A box, a sphere and a capsule in a row along +X, each met face on at 1 unit before its centre.
    private static Scene Row(out Mall.Engine.Hosting.HeadlessHost host)
    {
        host = TestHost.Create(out var scene);
        host.World.Layers.Declare("Dirt", "Wall");
        scene.AddBox("box", new Vector3(4f, 0f, 0f), new Vector3(2f));
        // The sphere alone is on `Dirt`, and `Wall` stays empty, so a mask can pick out one shape
        // or none.
        scene.AddShape<SphereCollider>("sphere", new Vector3(10f, 0f, 0f), s => s.Radius = 1f).SceneObject.Layer = host.World.Layers["Dirt"];
        scene.AddShape<CapsuleCollider>("capsule", new Vector3(16f, 0f, 0f), c =>
        {
            c.Radius = 1f;
            c.Height = 4f;
            c.IsTrigger = true;
        });
        return scene;
    }

    /// <summary>
    /// From x = 4 the ray starts inside the box, which is skipped, so the sphere comes first at 9 -
    /// 4 = 5. A limit of 9.5 drops the capsule at 15, and so does ignoring triggers.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, QueryTriggers.Collide, "box@3,sphere@9,capsule@15")]
    [InlineData(0f, 9.5f, QueryTriggers.Collide, "box@3,sphere@9")]
    [InlineData(0f, 100f, QueryTriggers.Ignore, "box@3,sphere@9")]
    [InlineData(4f, 100f, QueryTriggers.Collide, "sphere@5,capsule@11")]
    [InlineData(-40f, 100f, QueryTriggers.Collide, "box@43,sphere@49,capsule@55")]
    public void RaycastAllReturnsHitsNearestFirst(float originX, float maxDistance, QueryTriggers triggers, string expected)
    {
        Row(out var host);
        using var _ = host;
        var results = new RaycastHit[8];

        // The direction has length 2 on purpose: distances must still come out in world units,
        // with the box at 3 and not 1.5.
        var count = host.Physics().RaycastAll(new Vector3(originX, 0f, 0f), new Vector3(2f, 0f, 0f), maxDistance, results, Layers.Everything, triggers);

        Assert.Equal(expected, string.Join(",", results.Take(count).Select(h => $"{h.Collider.Name}@{h.Distance:0.###}")));
        foreach (var hit in results.Take(count))
        {
            Approx.Equal(-Vector3.UnitX, hit.Normal);
            Approx.Equal(new Vector3(originX + hit.Distance, 0f, 0f), hit.Point);
        }
    }

    [Theory]
    [InlineData("", "box", 3f)]
    [InlineData("Dirt", "sphere", 9f)]
    [InlineData("Wall", "", 0f)]
    public void RaycastReturnsTheNearestHitInTheMask(string layer, string expected, float distance)
    {
        Row(out var host);
        using var _ = host;
        var mask = layer == "" ? Layers.Everything : host.World.Layers.Mask(layer);

        var hitAny = host.Physics().Raycast(Vector3.Zero, Vector3.UnitX, 100f, out var hit, mask);

        Assert.Equal(expected != "", hitAny);
        Assert.Equal(expected, hitAny ? hit.Collider.Name : "");
        Assert.Equal(distance, hitAny ? hit.Distance : 0f, 1e-4f);
    }

    /// <summary>
    /// The first ray follows z = x - 4, passing the capsule and sphere at z = 12 and 6 before it
    /// meets the box. The last starts inside the sphere and must go on to the capsule.
    /// </summary>
    [Theory]
    [InlineData(24f, 0f, 20f, -1f, 0f, -1f, "box")]
    [InlineData(16f, 10f, 0f, 0f, -1f, 0f, "capsule")]
    [InlineData(10f, 0f, -30f, 0f, 0f, 1f, "sphere")]
    [InlineData(10.5f, 0f, 0f, 1f, 0f, 0f, "capsule")]
    public void RaysFromAnyDirectionMeetTheFirstShapeOnTheirWay(float ox, float oy, float oz, float dx, float dy, float dz, string expected)
    {
        Row(out var host);
        using var _ = host;
        var direction = Vector3.Normalize(new Vector3(dx, dy, dz));

        Assert.True(host.Physics().Raycast(new Vector3(ox, oy, oz), direction, 1000f, out var hit));
        Assert.Equal(expected, hit.Collider.Name);

        // The point lies on the ray, and the normal faces back along it.
        Approx.Equal(new Vector3(ox, oy, oz) + (direction * hit.Distance), hit.Point, 1e-3f);
        Assert.True(Vector3.Dot(hit.Normal, direction) < 0f);
    }

    [Fact]
    public void ARayTurnedAtAColliderFromWithinSkipsIt()
    {
        Row(out var host);
        using var _ = host;

        // The ray starts at the sphere's centre, so its first hit is the box's far face at x = 5,
        // a distance of 5.
        var hitAny = host.Physics().Raycast(new Vector3(10f, 0f, 0f), -Vector3.UnitX, 100f, out var hit);

        Assert.True(hitAny);
        Assert.Equal("box", hit.Collider.Name);
        Assert.Equal(5f, hit.Distance, 1e-4f);
    }
}
