/*
 * Checks overlap queries, raycasts and collider bounds against shapes placed in a headless test
 * scene. Tests build the shapes with the scene helpers, then query through `host.Physics()` or
 * read `Bounds` directly. An overlap query fills the caller's buffer and returns how many entries
 * it wrote, so entries past that count must not be read. Apart from the test about moved
 * transforms, no fixed step runs, so colliders must be found as soon as they are created.
 */
using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Four shapes reach into the unit sphere at the origin, while `far` begins at x = 8.5. The
    /// hero stands at y = -1 because its capsule centre is 1 above its position.
    /// </summary>
    [Theory]
    [InlineData(new string[0], QueryTriggers.Collide, "crate,dirt,hero,spot")]
    [InlineData(new[] { "Player" }, QueryTriggers.Collide, "hero")]
    [InlineData(new[] { "Dirt", "Default" }, QueryTriggers.Collide, "crate,dirt,spot")]
    [InlineData(new[] { "Dirt", "Default" }, QueryTriggers.Ignore, "crate,dirt")]
    [InlineData(new[] { "Wall" }, QueryTriggers.Collide, "")]
    public void OverlapSphereFiltersByLayerAndTriggers(string[] layers, QueryTriggers triggers, string expected)
    {
        using var host = TestHost.Create(out var scene);
        var world = host.World;
        world.Layers.Declare("Dirt", "Player", "Wall");
        scene.AddBox("crate", new Vector3(1f, 0f, 0f), Vector3.One);
        scene.AddBox("spot", new Vector3(0f, 0f, 1f), Vector3.One, trigger: true);
        scene.AddShape<SphereCollider>("dirt", new Vector3(-1f, 0f, 0f), s => s.Radius = 0.6f).SceneObject.Layer = world.Layers["Dirt"];
        scene.AddHero("hero", new Vector3(0f, -1f, -1f)).SceneObject.Layer = world.Layers["Player"];
        scene.AddBox("far", new Vector3(9f, 0f, 0f), Vector3.One);
        // No names means no filter, whereas `Wall` is a declared layer with nothing on it and must
        // match nothing.
        var mask = layers.Length == 0 ? Layers.Everything : world.Layers.Mask(layers);

        var buffer = new Collider[8];
        var count = host.Physics().OverlapSphere(Vector3.Zero, 1f, buffer, mask, triggers);

        Assert.Equal(expected, string.Join(",", buffer.Take(count).Select(c => c.Name).Order()));
    }

    [Fact]
    public void OverlapResultsFollowColliderOrderAndStopAtTheBufferSize()
    {
        using var host = TestHost.Create(out var scene);
        var names = new[] { "e", "b", "d", "a", "c" };
        // The boxes stand at x = -6 to 6 and the half extent of 8 covers them all, so only the
        // buffer limits the result to the first three created.
        for (var i = 0; i < names.Length; i++) scene.AddBox(names[i], new Vector3((i * 3f) - 6f, 0f, 0f), new Vector3(2f));

        var buffer = new Collider[3];
        var count = host.Physics().OverlapBox(Vector3.Zero, new Vector3(8f, 1f, 1f), Quaternion.Identity, buffer);

        Assert.Equal(3, count);
        Assert.Equal(["e", "b", "d"], buffer.Select(c => c.Name));
    }

    /// <summary>
    /// The long axis is local Z, with half extent 2. A total turn of 45 degrees points it along (1,
    /// 0, 1), reaching the ball 1.70 away; 90 degrees points it along X.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f, 1.2f, true)]
    [InlineData(0f, 1.2f, -1.2f, false)]
    [InlineData(45f, 1.2f, 1.2f, false)]
    [InlineData(45f, 1.9f, 0f, true)]
    public void OverlapBoxHonoursItsRotation(float yaw, float x, float z, bool expected)
    {
        using var host = TestHost.Create(out var scene);
        scene.AddShape<SphereCollider>("ball", new Vector3(x, 0f, z), s => s.Radius = 0.1f);

        var buffer = new Collider[1];
        var turn = Rotations.Yaw(yaw) * Rotations.Yaw(45f);
        var count = host.Physics().OverlapBox(Vector3.Zero, new Vector3(0.2f, 1f, 2f), turn, buffer);

        Assert.Equal(expected, count == 1);
    }

    [Fact]
    public void QueriesSeeTransformsMovedSinceTheLastStep()
    {
        using var host = TestHost.Create(out var scene);
        var crate = scene.AddBox("crate", Vector3.Zero, Vector3.One);
        var physics = host.Physics();
        host.RunFixedStep();

        // No step follows this move, so the queries themselves must pick it up.
        crate.Transform.Position = new Vector3(30f, 0f, 0f);
        var buffer = new Collider[1];

        Assert.Equal(0, physics.OverlapSphere(Vector3.Zero, 1f, buffer));
        Assert.Equal(1, physics.OverlapSphere(new Vector3(30f, 0f, 0f), 1f, buffer));
        Assert.True(physics.Raycast(new Vector3(30f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal(4.5f, hit.Distance, 1e-4f);
    }

    [Fact]
    public void AHugeColliderIsFoundWhereverItIsQueried()
    {
        using var host = TestHost.Create(out var scene);
        scene.AddBox("floor", new Vector3(0f, -0.5f, 0f), new Vector3(500f, 1f, 500f));
        var buffer = new Collider[1];

        Assert.Equal(1, host.Physics().OverlapSphere(new Vector3(-240f, 0f, 170f), 0.1f, buffer));
        Assert.True(host.Physics().Raycast(new Vector3(200f, 10f, -200f), -Vector3.UnitY, 20f, out var hit));
        Approx.Equal(new Vector3(200f, 0f, -200f), hit.Point);
    }

    [Fact]
    public void BoundsFollowRotationScaleAndCentre()
    {
        using var host = TestHost.Create(out var scene);
        var box = scene.AddShape<BoxCollider>("box", new Vector3(1f, 2f, 3f), b =>
        {
            b.Size = new Vector3(2f, 1f, 1f);
            b.Center = new Vector3(0f, 0f, 1f);
        });
        // The local centre (0, 0, 1) turns to (1, 0, 0), shifting the bounds centre from x = 1 to
        // x = 2.
        box.Transform.Rotation = Rotations.Yaw(90f);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        // Size 4 x 1 x 1 once scaled, turned so local X runs along world -Z and local Z along +X.
        var bounds = box.Bounds;

        Approx.Equal(new Vector3(2f, 2f, 3f), bounds.Center);
        Approx.Equal(new Vector3(0.5f, 0.5f, 2f), bounds.Extents);
    }
}
