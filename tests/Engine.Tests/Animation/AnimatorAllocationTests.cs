/*
 * Checks that an animator allocates nothing while it switches states by transition, by cross-fade
 * and by direct play. The cycle ends in state A with the flag false, as it began, so repeated
 * rounds do the same work.
 */
namespace Mall.Engine.Tests.Animation;

public sealed class AnimatorAllocationTests
{
    [Fact]
    public void SwitchingStatesOverAndOverAllocatesNothing()
    {
        using var f = new AnimatorFixture((_, a, b) =>
        {
            a.AddTransition(b).WhenTrue("go").WithDuration(0.2f);
            b.AddTransition(a).WhenFalse("go").WithDuration(0.2f);
        });

        // A 60-frame cycle of finished cross-fades, one turned back halfway, and plain plays by name and hash.
        void Cycle()
        {
            f.Animator.SetBool("go", true);
            f.Host.RunFrames(20);
            f.Animator.SetBool("go", false);
            // Six frames are 0.1 s, half of the 0.2 s fade, so the next switch interrupts it.
            f.Host.RunFrames(6);
            f.Animator.SetBool("go", true);
            f.Host.RunFrames(20);
            f.Animator.Play("A");
            f.Animator.SetBool("go", false);
            f.Host.RunFrames(7);
            f.Animator.CrossFade("B", 0.1f);
            f.Animator.Play(f.A.NameHash);
            f.Host.RunFrames(7);
        }

        // Warm-up rounds come first, so one-time setup isn't measured.
        FrameAllocations.AssertNone(f.Host.World, warmUp: 4, measured: 10, Cycle);

        Assert.Equal("A", f.Current);
    }
}
