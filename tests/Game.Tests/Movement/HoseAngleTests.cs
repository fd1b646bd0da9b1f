/*
 * Checks the signed angle between the hero's facing and a direction that lags behind it, read from
 * the controller after each physics step. The tests turn the hero by setting its rotation directly
 * and keep the stick released, so the steering does not turn it.
 */
using Mall.Engine;

namespace Mall.Game.Tests.Movement;

public sealed class HoseAngleTests
{
    [Fact]
    public void At_start_the_lagging_direction_is_zero_and_the_angle_stays_at_zero()
    {
        using var rig = new HeroRig();

        rig.Run(null, steps: 30);

        Assert.Equal(0f, rig.Controller.Angle);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(-2f)]
    [InlineData(5f)]
    public void A_steady_turn_bends_the_hose_to_the_side_turned_to(float degreesPerStep)
    {
        using var rig = new HeroRig();
        // The lagging direction starts at zero, so it first gets 50 steps to settle on the facing.
        rig.Run(null, steps: 50);

        for (var i = 1; i <= 20; i++)
        {
            // The yaw is absolute: at 2 degrees per step the hero ends at 40 degrees.
            rig.Transform.Rotation = Rotations.Yaw(degreesPerStep * i);
            rig.Run(null);
        }

        Assert.Equal(MathF.Sign(degreesPerStep), MathF.Sign(rig.Controller.Angle));
        Assert.InRange(MathF.Abs(rig.Controller.Angle), 1f, 45f);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-120f)]
    [InlineData(180f)]
    public void A_jump_of_the_facing_holds_the_angle_for_that_step_but_never_freezes_it(float snap)
    {
        using var rig = new HeroRig();
        rig.Run(null, steps: 100);

        rig.Transform.Rotation = Rotations.Yaw(snap);
        rig.Run(null);
        // In the step of the jump the angle keeps its earlier value, here zero, instead of leaping
        // to the snap angle.
        Assert.Equal(0f, rig.Controller.Angle);

        rig.Run(null, steps: 60);
        Assert.InRange(rig.Controller.Angle, -1f, 1f);

        // Once the lagging direction has caught up, a steady turn bends the hose again.
        for (var i = 1; i <= 20; i++)
        {
            rig.Transform.Rotation = Rotations.Yaw(snap + (3f * i));
            rig.Run(null);
        }

        Assert.True(rig.Controller.Angle > 1f, $"The hose stayed at {rig.Controller.Angle} after the facing jumped {snap} degrees.");
    }
}
