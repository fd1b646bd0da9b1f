/*
 * Checks what PlayerInteractorRunner keeps in its Active dictionary, keyed by zone collider, while
 * a hero enters, stays in and leaves trigger zones. A test opens its own RunnerScene, places
 * zones, and moves the hero with StandIn and Leave, which run a physics step so that trigger
 * changes have reached the runner before the asserts. Where calls must be counted, Start hands the
 * runner a ProbeInteractor directly, past the choice by tag and component. End then takes a zone
 * away under a standing hero in one of four ways.
 */
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment.Interactors;

namespace Mall.Game.Tests.Interactors;

/// <summary>The hero's runner: which zone builds which interactor, and when an interaction starts, runs and stops.</summary>
public sealed class PlayerInteractorRunnerTests
{
    /// <summary>
    /// A null type means the zone gets no entry at all. The pile tag without a pile gives null, and
    /// so does a pile under another tag, so neither half is enough alone.
    /// </summary>
    public static TheoryData<string, bool, Type?> Zones => new()
    {
        { PlayerInteractorRunner.PILE_TAG, true, typeof(PileInteractor) },
        { PlayerInteractorRunner.PILE_TAG, false, null },
        { PlayerInteractorRunner.PICKUP_TAG, true, null },
        { PlayerInteractorRunner.ITEMS_RECEIVER_TAG, true, null },
        { "Room", true, null },
        { Tags.Untagged, true, null },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_zone_gets_the_interactor_its_tag_and_component_call_for(string tag, bool withPile, Type? expected)
    {
        using var s = new RunnerScene();
        var zone = s.Zone(tag, withPile);

        s.StandIn(zone);

        // A zone missing from Active yields null here, so rows with and without an interactor
        // share one assert.
        Assert.Equal(expected, s.Runner.Active.GetValueOrDefault(zone)?.GetType());
        if (expected != null) Assert.Same(s.Runner, s.Runner.Active[zone].Owner);
    }

    [Fact]
    public void An_interaction_runs_every_frame_until_the_zone_is_left()
    {
        using var s = new RunnerScene();
        var zone = s.Zone(Tags.Untagged, withPile: false);
        s.StandIn(zone);
        var probe = Start(s, zone);

        s.Host.RunFrames(5);
        Assert.Equal((1, 5, 0), (probe.Starts, probe.Updates, probe.Stops));

        s.Leave();
        // Leave runs frames of its own until physics steps, so the count is taken after it and not
        // assumed to be still 5.
        var updates = probe.Updates;
        s.Host.RunFrames(3);
        Assert.Equal((1, 0), (probe.Stops, s.Runner.Active.Count));
        Assert.Equal(updates, probe.Updates);
    }

    [Fact]
    public void Entering_a_zone_that_is_already_running_starts_nothing_more()
    {
        using var s = new RunnerScene();
        var zone = s.Zone(PlayerInteractorRunner.PILE_TAG, withPile: true);
        // The probe goes in before the hero arrives. This zone would get a PileInteractor on
        // entry, so finding the same probe afterwards shows that entry respects a running
        // interaction.
        var probe = Start(s, zone);

        s.StandIn(zone);

        Assert.Same(probe, s.Runner.Active[zone]);
        Assert.Equal((1, 0), (probe.Starts, probe.Stops));
    }

    [Fact]
    public void An_interactor_that_finishes_is_stopped_in_the_same_frame_and_not_rebuilt_while_the_hero_stays()
    {
        using var s = new RunnerScene();
        var zone = s.Zone(PlayerInteractorRunner.PILE_TAG, withPile: true);
        s.StandIn(zone);
        // Removes the PileInteractor built on entry, so the probe can take the zone's place while
        // the hero is already inside and no new entry follows.
        s.Runner.RemoveInteraction(zone);
        var otherZone = s.Zone(Tags.Untagged, withPile: false, x: 10f);
        var probe = Start(s, zone);
        var other = Start(s, otherZone);

        probe.FinishOnUpdate = true;
        s.Host.RunFrames(1);

        Assert.Equal((1, 1), (probe.Updates, probe.Stops));
        Assert.False(s.Runner.Active.ContainsKey(zone));
        s.Host.RunFrames(3);
        Assert.Equal((1, 1), (probe.Updates, probe.Stops));
        Assert.False(s.Runner.Active.ContainsKey(zone));
        // One frame with the finishing probe plus three after it make 4 updates: the neighbour
        // neither misses a frame nor stops.
        Assert.Equal((4, 0), (other.Updates, other.Stops));
    }

    [Fact]
    public void Leaving_and_entering_again_builds_a_fresh_interactor()
    {
        using var s = new RunnerScene();
        var zone = s.Zone(PlayerInteractorRunner.PILE_TAG, withPile: true);
        s.StandIn(zone);
        var first = s.Runner.Active[zone];

        s.Leave();
        Assert.Empty(s.Runner.Active);
        s.StandIn(zone);

        Assert.IsType<PileInteractor>(s.Runner.Active[zone]);
        Assert.NotSame(first, s.Runner.Active[zone]);
    }

    public static TheoryData<string> Endings => ["collider disabled", "object deactivated", "collider destroyed", "object destroyed"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_zone_switched_off_or_destroyed_under_the_hero_stops_its_interaction(string ending)
    {
        using var s = new RunnerScene();
        var zone = s.Zone(PlayerInteractorRunner.PILE_TAG, withPile: true);
        s.StandIn(zone);
        s.Runner.RemoveInteraction(zone);
        var probe = Start(s, zone);
        var pileZone = s.Zone(PlayerInteractorRunner.PILE_TAG, withPile: true, x: 0.5f);
        // The second zone spans x from -0.5 to 1.5 and so appears around the hero at 0. A physics
        // step reports the new overlap without the hero moving.
        s.Step();
        Assert.IsType<PileInteractor>(s.Runner.Active[pileZone]);

        foreach (var target in new[] { zone, pileZone }) End(target, ending);
        s.Host.RunFrames(2);

        Assert.Equal(1, probe.Stops);
        Assert.Empty(s.Runner.Active);
        var updates = probe.Updates;
        s.Host.RunFrames(3);
        Assert.Equal((updates, 1), (probe.Updates, probe.Stops));
    }

    /// <summary>
    /// The hero need not stand in the zone for this. Owner is checked here because StartInteraction
    /// must set it on interactors that it did not build.
    /// </summary>
    private static ProbeInteractor Start(RunnerScene s, Collider zone)
    {
        var probe = new ProbeInteractor(zone);
        s.Runner.StartInteraction(zone, probe);
        Assert.Same(s.Runner, probe.Owner);
        return probe;
    }

    private static void End(Collider zone, string ending)
    {
        switch (ending)
        {
            case "collider disabled": zone.Enabled = false; break;
            case "object deactivated": zone.SceneObject.SetActive(false); break;
            case "collider destroyed": zone.Destroy(); break;
            default: zone.SceneObject.Destroy(); break;
        }
    }
}
