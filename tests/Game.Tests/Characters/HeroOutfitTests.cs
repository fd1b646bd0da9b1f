/*
 * Tests the hero's two outfits and what hangs on them, mostly in an OutfitScene that offers the
 * provider, both views, the effects and the vacuum cleaner. A smooth change takes about a second:
 * the old outfit plays its change animation inside the tornado, then the new one shows with a
 * burst. Tests note a start time and run the scene to moments on either side of that second. The
 * hero's cleaning mode adds the vacuum cleaner, which must appear with the cleaner's outfit and
 * stay away if the mode is left early. The last test uses a separate HandsScene for dropping
 * carried items.
 */
using Mall.Engine.Animation;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using Mall.Game.Tests.Items;

namespace Mall.Game.Tests.Characters;

/// <summary>The hero's outfits: who is worn when, the whirl around a swap, and the vacuum cleaner that follows the cleaner's outfit.</summary>
public sealed class HeroOutfitTests : IDisposable
{
    private readonly OutfitScene s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// World time, so the waits below follow simulated frames and not the real clock.
    /// </summary>
    private double Now => s.Host.World.Time.Time;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_swap_whirls_for_a_second_with_the_old_outfit_still_worn_then_shows_the_new_one(bool toCleaner)
    {
        if (!toCleaner) WearCleaner();
        var (from, to) = toCleaner ? (s.Main, s.Cleaner) : (s.Cleaner, s.Main);
        var start = Now;

        s.Provider.StartRoutine(toCleaner ? s.Provider.SmoothSetCleaner() : s.Provider.SmoothSetMain());
        // The moments 0.9 and 1.05 lie just either side of the swap at one second, which leaves
        // room for whole frames.
        s.RunTo(start, 0.9f);

        Assert.Same(from, s.Provider.Current);
        Assert.Equal((true, false), (from.SceneObject.ActiveSelf, to.SceneObject.ActiveSelf));
        Assert.True(s.Tornado.SceneObject.ActiveSelf && s.Tornado.IsPlaying);
        Assert.Equal(toCleaner ? HeroViewProvider.ChangeOutfitTrigger : HeroViewProvider.CleanerChangeOutfitState, from.GetCurrentStateInfo(0).Name);

        s.RunTo(start, 1.05f);

        Assert.Same(to, s.Provider.Current);
        Assert.Equal((false, true), (from.SceneObject.ActiveSelf, to.SceneObject.ActiveSelf));
        Assert.False(s.Tornado.SceneObject.ActiveSelf);
        Assert.True(s.Burst.SceneObject.ActiveSelf && s.Burst.IsPlaying);
        if (!toCleaner) Assert.Equal(HeroViewProvider.IdleState, s.Main.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void Every_view_call_goes_to_the_outfit_worn()
    {
        // Root bones differ between the outfits, so the bone returned shows which view answered
        // the call.
        Assert.Same(s.Main.GetBone(Bone.Root), s.Provider.GetBone(Bone.Root));
        s.Provider.SetFloat("NormalizedSpeed", 0.7f);
        Assert.Equal(0.7f, s.Main.animator.Parameters.GetFloat("NormalizedSpeed"));

        WearCleaner();

        Assert.Same(s.Cleaner.GetBone(Bone.Root), s.Provider.GetBone(Bone.Root));
        s.Provider.SetBool("Cargo", true);
        // The main outfit's flag must stay false: a call reaches only the outfit worn and is not
        // kept for the other.
        Assert.Equal((true, false), (s.Cleaner.animator.Parameters.GetBool("Cargo"), s.Main.animator.Parameters.GetBool("Cargo")));
    }

    [Fact]
    public void The_main_outfit_at_once_during_a_change_shows_at_once_and_the_change_still_ends_in_the_cleaners_outfit()
    {
        var start = Now;
        s.Provider.SetCleaner();
        s.RunTo(start, 0.5f);

        // Setting the main outfit at once does not cancel the running change, so the cleaner's
        // outfit still arrives at the one second mark.
        s.Provider.SetMain(false);
        Assert.Same(s.Main, s.Provider.Current);
        Assert.Equal((true, false), (s.Main.SceneObject.ActiveSelf, s.Cleaner.SceneObject.ActiveSelf));

        s.RunTo(start, 1.05f);
        Assert.Same(s.Cleaner, s.Provider.Current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_hides_only_the_outfit_worn(bool cleanerWorn)
    {
        if (cleanerWorn) WearCleaner();
        var (worn, other) = cleanerWorn ? (s.Cleaner, s.Main) : (s.Main, s.Cleaner);

        s.Provider.ToggleVisiblity(false);
        Assert.Equal((false, false), (worn.SceneObject.ActiveSelf, other.SceneObject.ActiveSelf));
        s.Provider.ToggleVisiblity(true);
        // Showing again must bring back only the outfit that was worn; switching on both would
        // leave two bodies visible.
        Assert.Equal((true, false), (worn.SceneObject.ActiveSelf, other.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_vacuum_cleaner_comes_out_in_the_frame_the_cleaners_outfit_shows()
    {
        s.Hero.SetCleanerCharacter();
        var frames = 0;
        // Checks before each frame that the vacuum cleaner is still away, so the loop ends in the
        // very frame the outfit changes. The cap of 120 frames turns a change that never comes
        // into a failure and not a hang.
        while (!ReferenceEquals(s.Provider.Current, s.Cleaner))
        {
            Assert.False(s.Vacuum.SceneObject.ActiveSelf);
            s.Host.RunFrames(1);
            Assert.True(++frames < 120, "The outfit never changed.");
        }

        Assert.True(s.Vacuum.SceneObject.ActiveSelf);
    }

    public static TheoryData<string> Leavings => ["main outfit back", "vacuum cleaner put away", "main outfit at once", "mode left and entered again"];

    /// <summary>Leaving the cleaning mode half a second in must not let the vacuum cleaner come out a moment later.</summary>
    [Theory]
    [MemberData(nameof(Leavings))]
    public void Leaving_the_cleaning_mode_before_the_vacuum_cleaner_is_out_calls_it_off(string leaving)
    {
        var start = Now;
        s.Hero.StartRoutine(s.Hero.SmoothSetCleaner());
        s.RunTo(start, 0.5f);

        switch (leaving)
        {
            case "main outfit back":
                s.Vacuum.SceneObject.SetActive(false);
                s.Hero.SetMainCharacter();
                break;
            case "vacuum cleaner put away":
                s.Hero.ToggleVacuumCleaner(false);
                break;
            // Only the provider is told here, and the hero has to notice by itself that its change
            // was overtaken.
            case "main outfit at once":
                s.Provider.SetMain(false);
                break;
            default:
                s.Hero.SetMainCharacter();
                s.RunTo(start, 0.6f);
                // The mode is entered again at 0.6 s, so the vacuum cleaner is now due at about
                // 1.6 s. Coming out near 1.0 s would mean the first change was still alive.
                s.Hero.SetCleanerCharacter();
                break;
        }

        var again = leaving == "mode left and entered again";
        // Stops just short of 1.6 s, the earliest rightful moment in the re-entry case. In the
        // other cases the vacuum cleaner must still be away at 2.5 s.
        while (Now < start + 1.55f)
        {
            Assert.False(s.Vacuum.SceneObject.ActiveSelf, $"The vacuum cleaner came out at {Now - start:0.00} s.");
            s.Host.RunFrames(1);
        }

        s.RunTo(start, 2.5f);
        Assert.Equal(again, s.Vacuum.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Dropping_the_hands_gives_back_only_what_has_settled()
    {
        using var hands = new HandsScene();
        var hero = hands.Items.Scene.Create("Hero").AddComponent(new Hero());
        hero.Construct(hands.Hands);
        // Dropping with empty hands must do nothing and must not throw.
        hero.DropHands();

        // The first two items have settled and the third is still in flight, so only held[2] may
        // survive the drop.
        var held = hands.Hold(ItemType.Coffee, settled: 2, flying: 1);
        hero.DropHands();
        hands.Items.Host.RunFrames(1);

        Assert.Equal([held[2]], hands.Hands.GetEnumeratorIncludeTransitions());
        Assert.Equal((false, false, true), (held[0].IsAlive(), held[1].IsAlive(), held[2].IsAlive()));
    }

    /// <summary>
    /// Goes through the whole smooth change, so callers start with the cleaner's outfit fully on
    /// and no swap pending.
    /// </summary>
    private void WearCleaner()
    {
        var start = Now;
        s.Provider.SetCleaner();
        s.RunTo(start, 1.05f);
        Assert.Same(s.Cleaner, s.Provider.Current);
    }
}
