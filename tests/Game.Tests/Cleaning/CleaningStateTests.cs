/*
 * Drives the cleaning state through its stages: Cleaning while the floor is dirty, FirstStage
 * while the bag still holds something, then Complete while the bins clear. Tests change the mask
 * or the bag directly and run a frame so the state can notice. Reaching Complete grants the
 * experience, while the payload's callback comes later, when the place has finished clearing. The
 * rig and the completion counter are new for each test, as xUnit builds a new instance every time.
 */
using Mall.Game.GameInfrastructure.States;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Cleaning;

public sealed class CleaningStateTests : IDisposable
{
    private readonly CleaningRig rig = new();
    private int completed;

    public void Dispose() => rig.Dispose();

    private CleaningStatePayload Payload(DirtyPlace? place = null) => new() { DirtyPlace = place ?? rig.Place, ForceCompletedCallback = () => completed++ };

    [Fact]
    public void The_gauge_follows_the_floor_then_the_bag_and_the_room_completes_once()
    {
        var state = rig.NewState();
        state.Enter(Payload());
        Assert.True(rig.Bar.SceneObject.ActiveInHierarchy);
        Assert.Equal(0f, rig.Bar.Value);

        // Half the floor is clean yet the gauge reads 0.6, which fits a gauge that is full at five
        // sixths: 0.5 / (5/6) = 0.6.
        rig.Clean(800);
        rig.Host.RunFrames(1);
        Assert.Equal((CleaningStage.Cleaning, 0.6f), (state.Stage, rig.Bar.Value));

        (rig.Vacuum.currentCount, rig.Vacuum.lastMaxCount) = (10, 10);
        // 1334 is the first whole count above five sixths of 1600 (1333.3), so this just passes
        // the floor.
        rig.Clean(1334);
        rig.Host.RunFrames(1);
        Assert.Equal(CleaningStage.FirstStage, state.Stage);
        Assert.False(rig.Mask.Enabled);
        Assert.True(rig.Bar.backpackGauge.ActiveSelf);
        Assert.False(rig.Bar.vacuumGauge.ActiveSelf);

        // The bag gauge divides by lastMaxCount, not by the capacity of 20: 5 of 10 gives 0.5.
        rig.Vacuum.currentCount = 5;
        rig.Host.RunFrames(1);
        Assert.Equal((CleaningStage.FirstStage, 0.5f), (state.Stage, rig.Bar.BackpackValue));

        rig.Vacuum.currentCount = 0;
        rig.Host.RunFrames(1);
        Assert.Equal(CleaningStage.Complete, state.Stage);
        Assert.Equal(9, rig.Level.Exp);
        // The reward is already granted here, but the callback must wait until the bins have
        // cleared.
        Assert.Equal(0, completed);
        rig.RunSeconds(0.6f);

        Assert.Equal(1, completed);
        Assert.True(rig.Place.IsDone);
        rig.RunSeconds(1f);
        Assert.Equal((1, 9), (completed, rig.Level.Exp));
    }

    [Fact]
    public void A_floor_already_clean_and_a_bag_never_filled_finish_in_the_first_steps()
    {
        // 200 of 1600 texels remain, an eighth, which is already clean enough. Enter itself moves
        // on to FirstStage, and the next frame finds the bag empty.
        rig.Clean(1400);
        var state = rig.NewState();

        state.Enter(Payload());
        Assert.Equal(CleaningStage.FirstStage, state.Stage);
        rig.Host.RunFrames(1);

        Assert.Equal(CleaningStage.Complete, state.Stage);
        rig.RunSeconds(0.6f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Leaving_and_coming_back_while_the_bins_clear_grants_and_completes_once()
    {
        rig.Clean(1400);
        var state = rig.NewState();
        state.Enter(Payload());
        rig.Host.RunFrames(1);
        Assert.Equal(CleaningStage.Complete, state.Stage);

        // The clearing started above is still running, so coming back and then forcing the second
        // stage are two chances to grant or complete twice.
        state.Exit();
        state.Enter(Payload());
        rig.Host.RunFrames(2);
        state.ClearSecondStage();
        rig.RunSeconds(0.6f);

        Assert.Equal((1, 9), (completed, rig.Level.Exp));
    }

    [Fact]
    public void The_completion_is_the_cleaned_rooms_even_when_the_hero_has_moved_on_to_another()
    {
        var other = rig.BuildPlace("Other");
        // Lets the second place start and measure its dirt before the state enters it.
        rig.Host.RunFrames(1);
        var first = 0;
        var second = 0;
        rig.Clean(1400);
        var state = rig.NewState();
        state.Enter(new CleaningStatePayload { DirtyPlace = rig.Place, ForceCompletedCallback = () => first++ });
        rig.Host.RunFrames(1);

        // Leaves before the first room's clearing is over. Each payload has its own counter, so
        // the test can tell whose callback runs.
        state.Exit();
        state.Enter(new CleaningStatePayload { DirtyPlace = other, ForceCompletedCallback = () => second++ });
        rig.RunSeconds(0.6f);

        Assert.Equal((1, 0), (first, second));
        Assert.False(other.IsClearing);
        Assert.Equal(CleaningStage.Cleaning, state.Stage);
    }

    [Fact]
    public void Leaving_stops_the_gauge_hides_the_bar_puts_the_vacuum_away_and_keeps_the_floor()
    {
        var state = rig.NewState();
        state.Enter(Payload());
        // Outlasts the rig's one-second outfit effects; by then the vacuum is out.
        rig.RunSeconds(1.2f);
        Assert.True(rig.Vacuum.SceneObject.ActiveSelf);
        var left = 0;
        rig.Place.Left += () => left++;

        state.Exit();
        // Enough to pass the floor if the state were still watching, so a stage that stays at
        // Cleaning shows it has stopped.
        rig.Clean(1500);
        rig.Host.RunFrames(2);

        Assert.False(rig.Vacuum.SceneObject.ActiveSelf);
        Assert.False(rig.Bar.SceneObject.ActiveInHierarchy);
        Assert.Equal(CleaningStage.Cleaning, state.Stage);
        Assert.Equal(1, left);
    }
}
