/*
 * Checks how layers above the base one blend into the pose, reading the result off the left arm's
 * pitch. The fixture's base layer holds that arm at 10 degrees, and the tests add an Arms layer as
 * index 1 and vary its weight or state.
 */
using Mall.Engine.Animation;

namespace Mall.Engine.Tests.Animation;

public sealed class AnimatorLayerTests
{
    /// <summary>
    /// Half weight lies midway between the base pitch and the layer's: (10 + 60) / 2 = 35.
    /// </summary>
    [Theory]
    [InlineData(0f, AnimatorFixture.PitchA)]
    [InlineData(0.5f, (AnimatorFixture.PitchA + 60f) / 2f)]
    [InlineData(1f, 60f)]
    public void AnOverrideLayerPosesOnlyItsPartsByItsWeight(float weight, float expectedArmPitch)
    {
        using var f = new AnimatorFixture();
        var arms = f.Controller.AddLayer("Arms", 0f);
        arms.AddState("Raise", AnimatorFixture.ArmClip("raise", 60f));
        // The animator got this controller before the layer was added, so it is assigned again to
        // take the layer in.
        f.Animator.Controller = f.Controller;

        f.Animator.SetLayerWeight(1, weight);
        f.Host.RunFrames(1);

        Assert.Equal(weight, f.Animator.GetLayerWeight(1));
        Assert.Equal(expectedArmPitch, f.ArmPitch, 0.01f);
        // No clip sets the right arm, so it stays at rest even under full weight.
        Assert.Equal(0f, AnimatorFixture.PitchOf(f.Animator.Pose[RigPart.ArmR].Rotation), 0.01f);
    }

    [Fact]
    public void ALayerWithAnEmptyStateLeavesTheLayersBelowAlone()
    {
        using var f = new AnimatorFixture();
        var arms = f.Controller.AddLayer("Arms");
        // This clip writes no part, so the arm keeps the base layer's pitch while the state plays.
        var empty = arms.AddState("Empty", new ProceduralClip("Empty", 1f, true, static (_, _, _) => { }));
        var raise = arms.AddState("Raise", AnimatorFixture.ArmClip("raise", 60f));
        empty.AddTransition(raise).WhenTrue("Cargo").WithDuration(0.2f);
        raise.AddTransition(empty).WhenFalse("Cargo").WithDuration(0.2f);
        f.Animator.Controller = f.Controller;

        f.Host.RunFrames(2);
        Assert.Equal(AnimatorFixture.PitchA, f.ArmPitch, 0.01f);

        f.Animator.SetBool("Cargo", true);
        // 0.3 s outlasts the 0.2 s fade, so the raised pose stands alone.
        f.Host.RunSeconds(0.3f);
        Assert.Equal(60f, f.ArmPitch, 0.01f);

        f.Animator.SetBool("Cargo", false);
        // Six frames are half the fade back, so the pitch must lie strictly between 10 and 60
        // rather than jump.
        f.Host.RunFrames(6);
        Assert.InRange(f.ArmPitch, AnimatorFixture.PitchA + 1f, 59f);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(AnimatorFixture.PitchA, f.ArmPitch, 0.01f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void TheBaseLayerAlwaysCountsInFullAndWeightsAreClamped(float set, float stored)
    {
        using var f = new AnimatorFixture();
        f.Controller.AddLayer("Arms");
        f.Animator.Controller = f.Controller;

        // If this weight counted, the arm would be pitched 5 degrees instead of 10. The Arms layer
        // has no state and adds nothing.
        f.Animator.SetLayerWeight(0, 0.5f);
        f.Animator.SetLayerWeight(1, set);
        f.Host.RunFrames(1);

        Assert.Equal(stored, f.Animator.GetLayerWeight(1));
        Assert.Equal(AnimatorFixture.PitchA, f.ArmPitch, 0.01f);
    }

    [Fact]
    public void AnUnknownLayerIndexThrowsNamingTheAnimator()
    {
        using var f = new AnimatorFixture();

        // The fixture has only layer 0. The message must carry the scene object's name, so the
        // faulty animator can be found.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => f.Animator.SetLayerWeight(3, 1f));

        Assert.Contains("person", error.Message);
    }
}
