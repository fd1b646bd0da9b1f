/*
 * Checks how a body moves through fixed steps when walls, triggers and other bodies are in its
 * path. Tests place walls with `AddWall`, add a moving body, then set its velocity or a target
 * position before running a step. Positions are compared with the place where the body's surface
 * meets the obstacle's face, usually with a small allowance for a gap. The expected distances rely
 * on a fixed step of 0.02 seconds, so 50 steps make one second.
 */
using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Physics;

public sealed class SlideTests
{
    /// <summary>
    /// Equals the capsule radius set in `AddHero`, which has its own literal. The two must stay
    /// equal, because hero positions are checked with this value.
    /// </summary>
    private const float Radius = 0.3f;

    [Theory]
    [InlineData("capsule")]
    [InlineData("sphere")]
    [InlineData("box")]
    public void ABodyPushedDiagonallyIntoAWallSlidesAlongIt(string shape)
    {
        using var host = TestHost.Create(out var scene);
        AddWall(scene, new Vector3(2f, 1.5f, 0f), new Vector3(0.2f, 3f, 40f));
        var body = AddMover(scene, shape, Vector3.Zero);

        for (var i = 0; i < 50; i++)
        {
            // The push is renewed before each step, so it does not depend on what the last contact
            // left of the velocity. The wall's face is at x = 1.9 and stops the body near 1.6,
            // while Z still covers the full 5 units.
            body.Velocity = new Vector3(5f, 0f, 5f);
            host.RunFixedStep();
        }

        Assert.InRange(body.Position.X, 1.9f - Radius - 0.02f, 1.9f - Radius);
        Assert.InRange(body.Position.Z, 4.95f, 5.001f);
        Assert.Equal(0f, body.Position.Y);
    }

    // A corner of two walls turned by yaw, with the opening angle between them, pushed into straight.
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(45f, 90f)]
    [InlineData(10f, 60f)]
    [InlineData(-30f, 40f)]
    public void ABodyPushedIntoACornerEndsOutsideEveryWall(float yaw, float opening)
    {
        using var host = TestHost.Create(out var scene);
        var corner = new Vector3(3f, 0f, 3f);
        var first = Rotations.Yaw(yaw);
        var second = Rotations.Yaw(yaw + opening);
        foreach (var turn in new[] { first, second })
        {
            // Each wall runs from the corner outwards along its own +Z.
            var wall = AddWall(scene, corner + Vector3.Transform(new Vector3(0f, 1.5f, 4f), turn), new Vector3(0.2f, 3f, 8f));
            wall.Transform.Rotation = turn;
        }

        // The sum of the two wall directions bisects the opening, so the body starts between the
        // walls and is driven straight at the corner.
        var inward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, first) + Vector3.Transform(Vector3.UnitZ, second));
        var hero = scene.AddHero("hero", corner + (inward * 3f));
        for (var i = 0; i < 100; i++)
        {
            hero.Velocity = -inward * 7f;
            host.RunFixedStep();
            AssertOutsideWalls(host, hero);
        }

        // The body's centre stays `Radius` plus half the wall thickness from both centre lines, so
        // its distance from the corner is 0.4 / sin(half the opening). The division by 360 halves
        // the angle and converts it to radians. For 90 degrees this gives 0.566, for 40 degrees
        // 1.17.
        var reach = (Radius + 0.1f) / MathF.Sin(opening * MathF.PI / 360f);
        Assert.InRange(Vector3.Distance(hero.Position, corner), reach - 0.05f, reach + 0.1f);
    }

    [Theory]
    [InlineData("capsule", 7f, 0.2f)]
    [InlineData("capsule", 60f, 0.2f)]
    [InlineData("capsule", 700f, 0.02f)]
    [InlineData("sphere", 300f, 0.05f)]
    [InlineData("box", 300f, 0.05f)]
    public void HighSpeedDoesNotTunnelThroughAThinWall(string shape, float speed, float thickness)
    {
        using var host = TestHost.Create(out var scene);
        AddWall(scene, new Vector3(3f, 1.5f, 0f), new Vector3(thickness, 3f, 400f));
        var body = AddMover(scene, shape, Vector3.Zero);

        for (var i = 0; i < 30; i++)
        {
            // At speed 700 a step covers 14 units, far more than the 0.02 wall, so testing only
            // the end position would miss it. The sideways drift reaches about 42 in 30 steps,
            // well within the wall's half length of 200.
            body.Velocity = new Vector3(speed, 0f, 0.1f * speed);
            host.RunFixedStep();
            Assert.True(body.Position.X < 3f - (thickness / 2f) - Radius + 1e-3f, $"passed into the wall at {body.Position}");
        }
    }

    [Fact]
    public void AWallAppearingOverTheBodyPushesItOut()
    {
        using var host = TestHost.Create(out var scene);
        var wall = AddWall(scene, new Vector3(0.2f, 1.5f, 0f), new Vector3(0.2f, 3f, 4f));
        wall.Enabled = false;
        var hero = scene.AddHero("hero", Vector3.Zero);
        host.RunFixedStep();

        // The wall now covers x = 0.1 to 0.3 and the hero reaches 0.3. The shortest way out is 0.2
        // towards -X, even though the hero has no velocity of its own.
        wall.Enabled = true;
        host.RunFixedStep();

        Approx.Equal(new Vector3(-0.2f, 0f, 0f), hero.Position, 2e-3f);
        AssertOutsideWalls(host, hero);
    }

    /// <summary>
    /// The free case rises 4 × 50 × 0.02 = 4, so nothing else, such as gravity, may alter the
    /// height.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 4f)]
    public void FreezePositionYKeepsTheHeight(bool freeze, float expectedY)
    {
        using var host = TestHost.Create(out var scene);
        var hero = scene.AddHero("hero", Vector3.Zero);
        hero.FreezePositionY = freeze;
        for (var i = 0; i < 50; i++)
        {
            hero.Velocity = new Vector3(3f, 4f, 0f);
            host.RunFixedStep();
        }

        Approx.Equal(new Vector3(3f, expectedY, 0f), hero.Position, 1e-3f);
    }

    [Fact]
    public void MovePositionSlidesADynamicBodyThereUnlessSomethingIsInTheWay()
    {
        using var host = TestHost.Create(out var scene);
        AddWall(scene, new Vector3(2f, 1.5f, 0f), new Vector3(0.2f, 3f, 4f));
        var hero = scene.AddHero("hero", Vector3.Zero);
        // This large velocity must have no effect on the step that carries out `MovePosition`;
        // otherwise the hero would end 2 units off in Z.
        hero.Velocity = new Vector3(0f, 0f, 100f);

        hero.MovePosition(new Vector3(1f, 0f, -1f));
        host.RunFixedStep();
        Approx.Equal(new Vector3(1f, 0f, -1f), hero.Position);

        hero.MovePosition(new Vector3(5f, 0f, -1f));
        host.RunFixedStep();
        Assert.InRange(hero.Position.X, 1.9f - Radius - 0.02f, 1.9f - Radius);
    }

    [Fact]
    public void TriggersAndCarriedBodiesDoNotBlockButOtherBodiesDo()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        scene.AddBox("zone", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 4f), trigger: true).Listen(log);
        var guest = scene.AddBody<CapsuleCollider>("guest", new Vector3(6f, 0f, 0f), c =>
        {
            c.Radius = Radius;
            c.Center = new Vector3(0f, 1f, 0f);
        });
        var hero = scene.AddHero("hero", Vector3.Zero);
        // The crate is a child of the hero with a body of its own, and it overlaps the hero's
        // capsule. It also sticks out 0.6 in front, so if it blocked, the hero would stop short of
        // touching the guest.
        var crate = scene.AddShape<BoxCollider>("crate", Vector3.Zero, b => b.Size = new Vector3(0.6f), hero.SceneObject);
        crate.Transform.LocalPosition = new Vector3(0.3f, 1f, 0f);
        crate.SceneObject.AddComponent(new Body { IsKinematic = true });

        for (var i = 0; i < 50; i++)
        {
            hero.Velocity = new Vector3(10f, 0f, 0f);
            host.RunFixedStep();
        }

        Assert.Contains("zone.Enter(hero)", log);
        Assert.InRange(hero.Position.X, guest.Position.X - (2f * Radius) - 0.02f, guest.Position.X - (2f * Radius));
    }

    private static BoxCollider AddWall(Scene scene, Vector3 position, Vector3 size)
    {
        var wall = scene.AddBox("wall", position, size);
        // Declaring comes before the lookup, and it repeats whenever a test adds a second wall.
        // The layer lets `AssertOutsideWalls` find walls only.
        scene.World.Layers.Declare("Wall");
        wall.SceneObject.Layer = scene.World.Layers["Wall"];
        return wall;
    }

    /// <summary>
    /// The three shapes share the same half width in X and Z and are centred 1 above the position,
    /// so one expected stopping place fits them all. Any unlisted name gives a box.
    /// </summary>
    private static Body AddMover(Scene scene, string shape, Vector3 position) => shape switch
    {
        "capsule" => scene.AddHero("mover", position),
        "sphere" => scene.AddBody<SphereCollider>("mover", position, s =>
        {
            s.Radius = Radius;
            s.Center = new Vector3(0f, 1f, 0f);
        }, kinematic: false),
        _ => scene.AddBody<BoxCollider>("mover", position, b =>
        {
            b.Size = new Vector3(2f * Radius, 1f, 2f * Radius);
            b.Center = new Vector3(0f, 1f, 0f);
        }, kinematic: false),
    };

    private static void AssertOutsideWalls(Mall.Engine.Hosting.HeadlessHost host, Body hero)
    {
        var buffer = new Collider[4];
        var walls = host.World.Layers.Mask("Wall");
        // A sphere at mid height is enough because the walls are upright. Its radius is 1e-3
        // smaller, so merely touching a wall does not count as overlapping.
        var count = host.Physics().OverlapSphere(hero.Position + new Vector3(0f, 1f, 0f), Radius - 1e-3f, buffer, walls);
        Assert.True(count == 0, $"{hero.Position} overlaps {count} walls");
    }
}
