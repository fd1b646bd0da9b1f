/*
 * Checks when an animator advances: not while its object is inactive or it is disabled itself, and
 * otherwise at the pace of scaled game time. Normalized time serves as the clock, since the
 * fixture's clips last one second.
 */
using Mall.Engine.Animation;

namespace Mall.Engine.Tests.Animation;

public sealed class AnimatorLifecycleTests
{
    [Fact]
    public void AnInactiveAnimatorKeepsItsStateAndParametersUntilItIsEvaluatedAgain()
    {
        using var f = new AnimatorFixture((_, a, b) => a.AddTransition(b).WhenTrue("go").WithDuration(0f));
        // Twenty frames bring the clip a third of the way, so a reset to the start would show.
        f.Host.RunFrames(20);
        var time = f.Animator.GetCurrentStateInfo(0).NormalizedTime;

        f.Object.SetActive(false);
        f.Animator.SetBool("go", true);
        f.Animator.SetFloat("NormalizedSpeed", 0.5f);
        f.Host.RunFrames(10);

        Assert.Equal("A", f.Current);
        Assert.Equal(time, f.Animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.DoesNotContain(f.Animator, f.Host.World.Animation.Animators);

        f.Object.SetActive(true);
        // Switching the object on evaluates nothing yet; the flag set meanwhile takes effect in
        // the next frame, at once because the transition has no duration.
        Assert.Equal("A", f.Current);
        Assert.True(f.Animator.GetBool("go"));
        Assert.Equal(0.5f, f.Animator.GetFloat("NormalizedSpeed"));

        f.Host.RunFrames(1);
        Assert.Equal("B", f.Current);
    }

    [Fact]
    public void ADisabledAnimatorIsNotEvaluatedAndADestroyedOneLeavesTheSystem()
    {
        using var f = new AnimatorFixture();
        var system = f.Host.World.Animation;
        f.Host.RunFrames(3);
        Assert.Contains(f.Animator, system.Animators);

        f.Animator.Enabled = false;
        var time = f.Animator.GetCurrentStateInfo(0).NormalizedTime;
        f.Host.RunFrames(5);
        Assert.Equal(time, f.Animator.GetCurrentStateInfo(0).NormalizedTime);

        f.Animator.Enabled = true;
        f.Host.RunFrames(1);
        // Time goes on from where it was held.
        Assert.True(f.Animator.GetCurrentStateInfo(0).NormalizedTime > time);

        f.Object.Destroy();
        // The list of animators is checked after a further frame has run.
        f.Host.RunFrames(1);
        Assert.Empty(system.Animators);
    }

    [Fact]
    public void AnimatorsRunOnScaledGameTime()
    {
        using var f = new AnimatorFixture();
        f.Host.World.Time.TimeScale = 0.5f;

        // Sixty frames are one second unscaled, so half a second of game time and half of the
        // clip.
        f.Host.RunFrames(60);

        Assert.Equal(0.5f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 0.001f);
    }
}
