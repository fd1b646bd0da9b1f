/*
 * Checks how a bin empties the vacuum's bag while the hero stands at it. The tests play the part
 * of the interaction system: they call OnStart, then OnUpdate after every frame, and OnStop on
 * leaving. The bag count lives on the rig's vacuum and the bounce on the bin, so both are checked
 * after each way of ending: emptied, walked away, or bin switched off.
 */
using System.Numerics;
using Mall.Game.Cleaning;
using Mall.Game.InteractableEnvironment.Interactors;

namespace Mall.Game.Tests.Cleaning;

public sealed class GarbageInteractorTests : IDisposable
{
    private readonly CleaningRig rig = new();
    private readonly Garbage bin;

    public GarbageInteractorTests()
    {
        var binObject = rig.Scene.Create("Bin");
        bin = binObject.AddComponent(new Garbage { View = rig.Scene.Create("View", binObject).Transform });
        // The rig leaves the vacuum off; it is switched on and given a frame before any unloading.
        rig.Vacuum.SceneObject.SetActive(true);
        rig.Host.RunFrames(1);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A null vacuum stands for a hero who has none. The owner is set before OnStart runs.
    /// </summary>
    private GarbageInteractor Start(VacuumCleaner? vacuum)
    {
        var interactor = new GarbageInteractor(bin, vacuum) { Owner = rig.Hero };
        interactor.OnStart();
        return interactor;
    }

    /// <summary>
    /// The interactor is no scene component, so running frames alone would never update it. It is
    /// updated after each frame and sees the time already moved on.
    /// </summary>
    private void Run(GarbageInteractor interactor, float seconds)
    {
        var end = rig.Host.World.Time.Time + seconds - 1e-4;
        while (rig.Host.World.Time.Time < end)
        {
            rig.Host.World.Frame(1f / 60f);
            interactor.OnUpdate();
        }
    }

    [Fact]
    public void Half_a_bag_empties_a_unit_a_tenth_of_a_second_and_is_empty_after_a_second()
    {
        (rig.Vacuum.currentCount, rig.Vacuum.lastMaxCount) = (10, 10);
        var interactor = Start(rig.Vacuum);

        Run(interactor, 0.51f);
        // At 0.1 s a unit, five of the ten are gone after 0.51 s; 6 allows for a unit that falls a
        // frame late.
        Assert.InRange(rig.Vacuum.currentCount, 5, 6);
        Assert.NotNull(bin.BounceSequence);
        Run(interactor, 0.55f);

        Assert.Equal(0, rig.Vacuum.currentCount);
        Assert.Equal(0f, rig.Vacuum.GetPercentage());
        // The bounce may outlast the last unit, so it gets time to finish before it must be gone.
        Run(interactor, 0.3f);
        Assert.Null(bin.BounceSequence);
    }

    [Fact]
    public void Walking_off_mid_unloading_keeps_the_rest_in_the_bag_and_settles_the_bin()
    {
        (rig.Vacuum.currentCount, rig.Vacuum.lastMaxCount) = (10, 10);
        var interactor = Start(rig.Vacuum);
        Run(interactor, 0.35f);

        interactor.OnStop();
        var left = rig.Vacuum.currentCount;
        // Time passes without updates to the interactor, so anything still unloading or bouncing
        // on its own would show.
        rig.RunSeconds(0.3f);

        // Three units leave in 0.35 s, so about 7 remain, give or take one for frame timing.
        Assert.InRange(left, 6, 8);
        Assert.Equal(left, rig.Vacuum.currentCount);
        Assert.False(rig.Vacuum.IsUnloading);
        Assert.Null(bin.BounceSequence);
        Assert.Equal(Vector3.One, bin.View.LocalScale);
    }

    [Fact]
    public void A_bin_switched_off_while_unloading_stops_the_unloading_through_its_event()
    {
        (rig.Vacuum.currentCount, rig.Vacuum.lastMaxCount) = (10, 10);
        var deactivated = 0;
        bin.OnDeactivate += () => deactivated++;
        var interactor = Start(rig.Vacuum);
        Run(interactor, 0.15f);

        // OnStop is not called in this test; the bin's own event has to end the unloading.
        bin.SceneObject.SetActive(false);

        Assert.Equal(1, deactivated);
        Assert.Null(bin.BounceSequence);
        Assert.False(rig.Vacuum.IsUnloading);
    }

    [Fact]
    public void An_empty_bag_or_no_vacuum_cleaner_does_nothing_at_a_bin()
    {
        var empty = Start(rig.Vacuum);
        Run(empty, 0.5f);
        empty.OnStop();
        Assert.Null(bin.BounceSequence);
        Assert.Equal(0, rig.Vacuum.currentCount);

        // The bag now holds something, so only the missing vacuum can keep the count at 5.
        rig.Vacuum.currentCount = 5;
        var without = Start(null);
        Run(without, 0.5f);
        without.OnStop();
        Assert.Equal(5, rig.Vacuum.currentCount);
        Assert.Null(bin.BounceSequence);
    }
}
