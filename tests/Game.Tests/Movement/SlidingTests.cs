/*
 * Checks that the hero's capsule slides along walls without entering them. Each test builds box
 * walls around a HeroRig, holds the stick at a fixed heading and checks the position, which is the
 * capsule's centre line.
 */
using System.Numerics;

namespace Mall.Game.Tests.Movement;

public sealed class SlidingTests
{
    // The walls' inner faces are at x = 2.9 and z = 2.9; the hero's capsule has a radius of 0.32.
    private const float Face = 2.9f;
    private const float Radius = 0.32f;

    [Theory]
    [InlineData(45f)]
    [InlineData(20f)]
    [InlineData(70f)]
    public void The_hero_pushed_into_a_corner_ends_outside_every_wall_facing_the_stick(float heading)
    {
        using var rig = new HeroRig();
        // With its centre at x = 3 and a thickness of 0.2, the inner face lies at 3 - 0.1 = 2.9.
        rig.Wall(new Vector3(3f, 0.75f, -2f), new Vector3(0.2f, 1.5f, 10f));
        rig.Wall(new Vector3(-2f, 0.75f, 3f), new Vector3(10f, 1.5f, 0.2f));

        for (var i = 0; i < 150; i++)
        {
            rig.Run(HeroRig.Heading(heading));
            // Checked after each step, so even a brief dip into a wall fails; the limit is 2.9 -
            // 0.32 = 2.58.
            Assert.True(rig.Transform.Position.X <= Face - Radius + 1e-3f && rig.Transform.Position.Z <= Face - Radius + 1e-3f, $"inside a wall at {rig.Transform.Position}");
        }

        Assert.InRange(rig.Transform.Position.X, Face - Radius - 0.05f, Face - Radius);
        Assert.InRange(rig.Transform.Position.Z, Face - Radius - 0.05f, Face - Radius);
        Assert.Equal(heading, rig.Yaw, 2);
    }

    [Fact]
    public void Pushed_slantwise_into_a_wall_the_hero_slides_along_it()
    {
        using var rig = new HeroRig();
        rig.Wall(new Vector3(3f, 0.75f, 0f), new Vector3(0.2f, 1.5f, 40f));

        // 100 steps are 2 s; at speed 5 the free part along the wall is 5 * cos(60) * 2 = 5, well
        // past the 3 asked for.
        rig.Run(HeroRig.Heading(60f), steps: 100);

        Assert.InRange(rig.Transform.Position.X, Face - Radius - 0.05f, Face - Radius);
        Assert.True(rig.Transform.Position.Z > 3f, $"The hero stuck to the wall at {rig.Transform.Position}.");
    }
}
