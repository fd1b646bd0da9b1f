/*
 * Checks the parameter store by itself, then how triggers behave in a running controller. A
 * trigger stays set until a transition fires on it or it is reset. The transitions with zero
 * duration let one frame decide the outcome.
 */
using Mall.Engine.Animation;

namespace Mall.Engine.Tests.Animation;

public sealed class AnimatorParameterTests
{
    [Fact]
    public void UnknownNamesReadAsDefaultsAndSettersCreateThem()
    {
        var p = new AnimatorParameters();

        Assert.Equal(0f, p.GetFloat("NormalizedSpeed"));
        Assert.Equal(0, p.GetInteger("Count"));
        Assert.False(p.GetBool("Walking"));
        Assert.False(p.IsTriggerSet("ChangeOutfit"));
        // The four reads above must not have created entries; the setters below create one each.
        Assert.Equal(0, p.Count);

        p.SetFloat("NormalizedSpeed", 0.75f);
        p.SetInteger("Count", 3);
        p.SetBool("Walking", true);
        p.SetTrigger("ChangeOutfit");

        Assert.Equal(0.75f, p.GetFloat("NormalizedSpeed"));
        Assert.Equal(3, p.GetInteger("Count"));
        Assert.True(p.GetBool("Walking"));
        Assert.True(p.IsTriggerSet("ChangeOutfit"));
        Assert.Equal(AnimatorParameterType.Trigger, p.TypeOf("ChangeOutfit"));
        Assert.Equal(4, p.Count);
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionThatFiresOnIt()
    {
        using var f = new AnimatorFixture((_, a, b) => a.AddTransition(b).WhenTrigger("Go").WithDuration(0f));
        f.Animator.SetTrigger("Go");

        f.Host.RunFrames(1);

        Assert.Equal("B", f.Current);
        // Firing clears the trigger, so it can't fire a second transition later.
        Assert.False(f.Animator.Parameters.IsTriggerSet("Go"));
    }

    [Fact]
    public void ATriggerNoTransitionTestsStaysSetUntilOneCan()
    {
        // Only B has a transition testing this trigger, so it waits while A plays.
        using var f = new AnimatorFixture((_, a, b) => b.AddTransition(a).WhenTrigger("Back").WithDuration(0f));
        f.Animator.SetTrigger("Back");

        f.Host.RunFrames(3);
        Assert.True(f.Animator.Parameters.IsTriggerSet("Back"));

        // Once B is current, the waiting trigger sends the animator back to A within one frame and
        // is used up.
        f.Animator.Play("B");
        f.Host.RunFrames(1);

        Assert.Equal("A", f.Current);
        Assert.False(f.Animator.Parameters.IsTriggerSet("Back"));
    }

    [Fact]
    public void AResetTriggerNeverFires()
    {
        using var f = new AnimatorFixture((_, a, b) => a.AddTransition(b).WhenTrigger("Go"));
        f.Animator.SetTrigger("Go");
        // The reset comes before any frame runs, so no evaluation sees the trigger set.
        f.Animator.ResetTrigger("Go");

        f.Host.RunFrames(5);

        Assert.Equal("A", f.Current);
    }
}
