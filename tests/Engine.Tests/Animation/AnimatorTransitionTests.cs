/*
 * Checks how an animator moves between states: when a transition's conditions fire it, how weights
 * and the arm's pitch run during a fade, and how Play, triggers, exit times and any-state
 * transitions behave. Most tests build an AnimatorFixture, whose callback receives the layer and
 * the states a and b and wires the transitions between them. They then set parameters, step the
 * host by a number of frames, and read the current state, the weights or the pitch. Frames last a
 * sixtieth of a second, so the frame counts below follow from the durations given to the
 * transitions and clips.
 */
using Mall.Engine.Animation;
using Mall.Engine.Hosting;

namespace Mall.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// Chooses the setter used by the condition theory. Unset matches no case in its switch, so
    /// those rows test a condition on a parameter that was never given a value.
    /// </summary>
    public enum Kind
    {
        Float,
        Int,
        Bool,
        Unset,
    }

    /// <summary>
    /// Greater and Less are strict: 0.5 against a threshold of 0.5 fires neither. A parameter that
    /// was never set counts as 0 or false, so Less than 0.5 and False fire on it while True does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, Kind.Float, 0.6, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, Kind.Float, 0.5, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, Kind.Float, 0.4, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, Kind.Float, 0.5, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, Kind.Unset, 0, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, Kind.Int, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, Kind.Int, 3, false)]
    [InlineData(AnimatorConditionMode.True, 0f, Kind.Bool, 1, true)]
    [InlineData(AnimatorConditionMode.True, 0f, Kind.Bool, 0, false)]
    [InlineData(AnimatorConditionMode.True, 0f, Kind.Unset, 0, false)]
    [InlineData(AnimatorConditionMode.False, 0f, Kind.Bool, 0, true)]
    [InlineData(AnimatorConditionMode.False, 0f, Kind.Bool, 1, false)]
    [InlineData(AnimatorConditionMode.False, 0f, Kind.Unset, 0, true)]
    public void ATransitionFiresExactlyWhenItsConditionHolds(AnimatorConditionMode mode, float threshold, Kind kind, double value, bool fires)
    {
        // With a duration of 0 there is no fade to wait out, so the current state's name alone
        // tells whether the transition fired.
        using var f = new AnimatorFixture((_, a, b) => a.AddTransition(b).When(mode, "p", threshold).WithDuration(0f));
        switch (kind)
        {
            case Kind.Float: f.Animator.SetFloat("p", (float)value); break;
            case Kind.Int: f.Animator.SetInteger("p", (int)value); break;
            case Kind.Bool: f.Animator.SetBool("p", value != 0); break;
        }

        f.Host.RunFrames(2);

        Assert.Equal(fires ? "B" : "A", f.Current);
    }

    [Fact]
    public void AllConditionsOfATransitionMustHold()
    {
        // The y condition has no value yet, so y > 1 fails and x alone must leave A playing.
        // Setting y to 2 later completes the pair, and one frame is then enough.
        using var f = new AnimatorFixture((_, a, b) => a.AddTransition(b).WhenTrue("x").WhenGreater("y", 1f).WithDuration(0f));
        f.Animator.SetBool("x", true);
        f.Host.RunFrames(2);
        Assert.Equal("A", f.Current);

        f.Animator.SetFloat("y", 2f);
        f.Host.RunFrames(1);
        Assert.Equal("B", f.Current);
    }

    [Fact]
    public void ACrossFadeKeepsTheWeightsSummingToOneAndEndsAfterItsDuration()
    {
        using var f = new AnimatorFixture((_, a, b) => a.AddTransition(b).WhenTrue("go").WithDuration(0.25f));
        f.Animator.SetBool("go", true);
        var frames = 0;
        var lastB = 0f;

        // The transition starts when a frame runs, so one is needed before the loop can see
        // IsInTransition as true. The count at the end adds this frame back as frames + 1.
        f.Host.RunFrames(1);
        // The cap ends the loop if the fade never finishes; the range check below then fails with
        // 101.
        while (f.Animator.IsInTransition(0) && frames < 100)
        {
            var a = f.Animator.GetStateWeight(0, "A");
            var b = f.Animator.GetStateWeight(0, "B");
            Assert.Equal(1f, a + b, 1e-5f);
            // The comparison is strict and lastB starts at 0, so B must already have some weight
            // after the first frame and gain more with every later one.
            Assert.True(b > lastB, $"B's weight fell from {lastB} to {b}");

            // Rotations mix by normalised sums, a hair off a straight line in angle.
            Assert.Equal(PitchBetween(b), f.ArmPitch, 3f);
            lastB = b;
            f.Host.RunFrames(1);
            frames++;
        }

        // 0.25 s is 15 frames at 60 per second; float sums may need one more.
        Assert.InRange(frames + 1, 15, 16);
        Assert.Equal("B", f.Current);
        Assert.Equal(1f, f.Animator.GetStateWeight(0, "B"));
        Assert.Equal(0f, f.Animator.GetStateWeight(0, "A"));
        Assert.Equal(AnimatorFixture.PitchB, f.ArmPitch, 0.01f);
    }

    [Fact]
    public void FadingBackMidWayKeepsTheSumAndPicksTheOldStateUpWhereItWas()
    {
        using var f = new AnimatorFixture((_, a, b) =>
        {
            a.AddTransition(b).WhenTrue("go").WithDuration(0.5f);
            b.AddTransition(a).WhenFalse("go").WithDuration(0.5f);
        });
        // Half a second in A moves its time well past zero, so that a restart of A can be told
        // apart from a resumption below.
        f.Host.RunFrames(30);
        var aTime = f.Animator.GetCurrentStateInfo(0).NormalizedTime;
        f.Animator.SetBool("go", true);
        // Ten of the fade's 30 frames leave it about a third done when the parameter flips back.
        f.Host.RunFrames(10);
        var before = f.ArmPitch;

        f.Animator.SetBool("go", false);
        f.Host.RunFrames(1);

        // The state being faded to counts as the current one from the start of the fade, so A is
        // named after a single frame.
        Assert.Equal("A", f.Current);
        Assert.Equal(1f, f.Animator.GetStateWeight(0, "A") + f.Animator.GetStateWeight(0, "B"), 1e-5f);
        Assert.True(MathF.Abs(f.ArmPitch - before) < 10f, $"the arm jumped from {before} to {f.ArmPitch}");
        // If A had restarted on the way back, its time would be about one frame, far below the
        // value saved before the first fade.
        Assert.True(f.Animator.GetCurrentStateInfo(0).NormalizedTime > aTime);

        f.Host.RunSeconds(0.6f);
        Assert.False(f.Animator.IsInTransition(0));
        Assert.Equal(AnimatorFixture.PitchA, f.ArmPitch, 0.01f);
    }

    [Fact]
    public void PlayJumpsAtOnceWithoutAFade()
    {
        using var f = new AnimatorFixture();
        f.Host.RunFrames(3);

        f.Animator.Play("B", normalizedTime: 0.5f);

        // These three are read before another frame runs, so Play has to take effect within the
        // call itself. The arm's pitch is checked after a frame.
        Assert.Equal("B", f.Current);
        Assert.False(f.Animator.IsInTransition(0));
        Assert.Equal(0.5f, f.Animator.GetCurrentStateInfo(0).NormalizedTime);
        f.Host.RunFrames(1);
        Assert.Equal(AnimatorFixture.PitchB, f.ArmPitch, 0.01f);

        f.Animator.Play(Animator.StringToHash("A"));
        Assert.Equal("A", f.Current);
    }

    [Fact]
    public void PlayingAnUnknownStateWarnsAndKeepsTheCurrentOne()
    {
        // This host also hands out its log, which the last assert searches for the name of the
        // unknown state.
        using var host = TestHost.Create(out var scene, out var log);
        var animator = scene.Create("person").AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Idle", AnimatorFixture.ArmClip("idle", 0f));
        animator.Controller = controller;

        animator.Play("Dancing");

        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        Assert.Contains(log.Entries, e => e.Message.Contains("Dancing"));
    }

    [Fact]
    public void AnExitTimeTransitionWaitsForTheClipToPlayOut()
    {
        using var f = new AnimatorFixture((layer, a, b) =>
        {
            // The clip lasts 0.5 s, or 30 frames, and does not loop. The checks fall after 26
            // frames, before its end, and after 36, past it.
            var once = layer.AddState("Once", AnimatorFixture.ArmClip("once", 45f, length: 0.5f, loop: false));
            layer.AddAnyStateTransition(once).WhenTrigger("Flip").WithDuration(0f);
            once.AddTransition(a).AfterExitTime().WithDuration(0f);
        });
        f.Animator.SetTrigger("Flip");
        f.Host.RunFrames(1);
        Assert.Equal("Once", f.Current);

        f.Host.RunFrames(25);
        Assert.Equal("Once", f.Current);

        f.Host.RunFrames(10);
        Assert.Equal("A", f.Current);
    }

    [Fact]
    public void AnAnyStateTransitionDoesNotRestartTheStateItAlreadyPlays()
    {
        using var f = new AnimatorFixture((layer, _, b) => layer.AddAnyStateTransition(b).WhenTrue("b").WithDuration(0f));
        // The parameter stays true for all 30 frames, so the condition keeps holding while B
        // plays. Entering B again on each of them would hold its normalized time near zero, and it
        // could not pass 0.4.
        f.Animator.SetBool("b", true);
        f.Host.RunFrames(30);

        Assert.Equal("B", f.Current);
        Assert.True(f.Animator.GetCurrentStateInfo(0).NormalizedTime > 0.4f);
    }

    /// <summary>
    /// Interpolates in a straight line between the two pitches: a weight of 0 gives PitchA, 0.5 the
    /// midpoint and 1 PitchB.
    /// </summary>
    private static float PitchBetween(float weightOfB) =>
        AnimatorFixture.PitchA + ((AnimatorFixture.PitchB - AnimatorFixture.PitchA) * weightOfB);
}
