/*
 * Checks how stick input becomes velocity, turning, lean and stand-still time. Each test drives a
 * HeroRig step by step, with a heading for a held stick and null for a released one, and reads the
 * body, the yaw, the lean or the recorded view values. The order of the steps matters, because the
 * steering remembers the current touch and a released step ends it.
 */
using System.Numerics;
using Mall.Game.Characters;

namespace Mall.Game.Tests.Movement;

public sealed class SteeringTests
{
    // Headings in degrees clockwise from +Z; null is a step with the stick released. With an
    // acceleration of 10 a step of 0.02 s eases the move by a factor of 0.2; the hero's speed is 5.
    public static TheoryData<float, float?[], Vector3> MoveCases => new()
    {
        { 10f, [90], new Vector3(1, 0, 0) },
        { 10f, [90, 90], new Vector3(5, 0, 0) },
        { 10f, [90, 90, 90], new Vector3(5, 0, 0) },
        { 10f, [90, 90, null, 90], new Vector3(1, 0, 0) },
        { 10f, [90, 0], new Vector3(4, 0, 1) },
        { 100f, [90], new Vector3(5, 0, 0) },
        { 10f, [90, null], Vector3.Zero },
    };

    /// <summary>
    /// The first step of a touch gives 5 * 0.2 = 1 and the second the full 5. For [90, 0] the move
    /// is eased from the full earlier move, not from the body's speed of 1: a fifth of the way from
    /// (5, 0, 0) to (0, 0, 5) is (4, 0, 1). An acceleration of 100 would give a factor of 2, which
    /// is limited to 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(MoveCases))]
    public void Only_the_first_step_of_a_touch_and_sudden_changes_are_eased(float acceleration, float?[] headings, Vector3 velocity)
    {
        using var rig = new HeroRig(acceleration);

        foreach (var heading in headings) rig.Run(heading is { } h ? HeroRig.Heading(h) : null);

        Assert.Equal(velocity.X, rig.Body.Velocity.X, 4);
        Assert.Equal(velocity.Z, rig.Body.Velocity.Z, 4);
    }

    // The hero faces heading 0 after a released step. The turning factor is the largest swing of
    // the stick in the current touch, measured from the facing at the touch's first step.
    public static TheoryData<string, float?[], float, float> TurnCases => new()
    {
        { "a touch against the facing turns at once", [180], 180f, 0.01f },
        { "a touch along the facing does not turn", [0], 0f, 0.001f },
        { "a slow bend turns a little", [0, 10], 1.75f, 1.25f },
        { "and keeps closing in", [0, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10], 9.25f, 0.75f },
        { "a sharp swing turns at once", [0, 90], 90f, 0.01f },
        { "and keeps the touch turning fast", [0, 90, 100], 100f, 0.01f },
        { "letting go resets it", [0, 90, null, 90, 100], 91.75f, 1.25f },
    };

    [Theory]
    [MemberData(nameof(TurnCases))]
    public void The_hero_turns_by_the_largest_swing_of_the_touch(string name, float?[] headings, float yaw, float tolerance)
    {
        using var rig = new HeroRig();
        // The released step gives the steering a facing to measure the first swing from.
        rig.Run(null);

        foreach (var heading in headings) rig.Run(heading is { } h ? HeroRig.Heading(h) : null);

        // Wraps the difference into -180..180, so a yaw of -180 against an expected 180 counts as
        // 0 degrees off, not 360.
        var off = MathF.Abs(((rig.Yaw - yaw + 540f) % 360f) - 180f);
        Assert.True(off <= tolerance, $"{name}: the hero faces {rig.Yaw}, not {yaw}");
    }

    [Fact]
    public void The_very_first_touch_measures_its_swing_from_no_direction_and_turns_at_once()
    {
        // No released step comes before this touch, unlike in the turn cases.
        using var rig = new HeroRig();

        rig.Run(HeroRig.Heading(30));

        Assert.Equal(30f, rig.Yaw, 2);
    }

    /// <summary>
    /// The lean is 0.15 times the stick length and stops growing at length 1, while the normalized
    /// speed follows the length up to 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.075f, 0.5f)]
    [InlineData(1f, 0.15f, 1f)]
    [InlineData(2f, 0.15f, 2f)]
    public void The_stack_leans_and_the_walk_speeds_up_with_the_stick(float length, float lean, float normalizedSpeed)
    {
        using var rig = new HeroRig();

        // Two steps, because the first one of a touch is eased.
        rig.Run(HeroRig.Heading(0, length), steps: 2);
        Assert.Equal(lean, rig.Lean.Offset.Z, 5);
        Assert.Equal(normalizedSpeed, rig.View.Floats[PhysicBasedCharacterController.NormalizedSpeedParameter], 5);

        rig.Run(null);
        Assert.Equal(0f, rig.Lean.Offset.Z);
        Assert.Equal(0f, rig.View.Floats[PhysicBasedCharacterController.NormalizedSpeedParameter]);
    }

    [Fact]
    public void Standing_still_counts_physics_steps_without_input_and_any_input_resets_it()
    {
        using var rig = new HeroRig();

        rig.Run(null, steps: 25);
        // 25 steps of 0.02 s are 0.5 s.
        Assert.Equal(0.5f, rig.Steering.ElapsedWithoutMoving, 4);

        // A push of only 0.01 still counts as input, so the time starts again from zero.
        rig.Run(HeroRig.Heading(0, 0.01f));
        Assert.Equal(0f, rig.Steering.ElapsedWithoutMoving);

        rig.Run(null, steps: 5);
        Assert.Equal(0.1f, rig.Steering.ElapsedWithoutMoving, 4);
    }

    [Fact]
    public void Switched_off_the_steering_freezes_the_stand_still_time_and_the_body_rests()
    {
        using var rig = new HeroRig();
        rig.Run(HeroRig.Heading(0), steps: 5);
        rig.Run(null, steps: 10);
        var position = rig.Transform.Position;

        // The time stands at 10 * 0.02 = 0.2 s. The stick is then held at 90 degrees, so steering
        // that still ran would reset the time, move the body and turn the hero.
        rig.Steering.Enabled = false;
        rig.Run(HeroRig.Heading(90), steps: 10);

        Assert.Equal(0.2f, rig.Steering.ElapsedWithoutMoving, 4);
        Assert.Equal(Vector3.Zero, rig.Body.Velocity);
        Assert.Equal(position, rig.Transform.Position);
        Assert.Equal(0f, rig.Yaw, 3);
    }
}
