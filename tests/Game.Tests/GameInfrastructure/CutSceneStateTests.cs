/*
 * Tests the camera flight of the first launch. Building the compositor over an empty store is
 * enough to enter FirstCutScene with the flight playing, so the tests make no call to start it.
 * They check what is hidden meanwhile, run the clock over the end, or dispose the host halfway.
 */
using Mall.Content.Scenes;
using Mall.Engine.Timeline;
using Mall.Game.GameInfrastructure;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.GameInfrastructure;

/// <summary>The first launch's camera flight: the interface and the hero hidden while it plays, then walking by itself.</summary>
public sealed class CutSceneStateTests : IDisposable
{
    private readonly StatesScene s = new();
    private readonly MemorySaveLoad store = new();
    private readonly MallSceneCompositor compositor;

    public CutSceneStateTests() => compositor = s.Compositor(store);

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_first_launch_plays_the_flight_with_the_interface_and_the_hero_hidden()
    {
        Assert.Equal(MallSceneStates.FirstCutScene, compositor.CurrentStateKey);
        // The launch is recorded while the flight is still playing, not when it ends.
        Assert.True(store.Load(MallSceneCompositor.IsLaunchedKey, false));
        Assert.False(s.HudRoot.ActiveSelf);
        Assert.False(s.View.mainView.SceneObject.ActiveSelf);
        Assert.False(s.Hero.HandsPile.SceneObject.ActiveSelf);
        Assert.True(s.Scene.FindFirst<TimelinePlayer>()!.IsPlaying);
    }

    [Fact]
    public void The_flight_ends_by_itself_and_the_game_walks_with_everything_shown_again()
    {
        // Kept now because the player component is removed at the end, after which this search
        // could not find the object.
        var flight = s.Scene.FindFirst<TimelinePlayer>()!.SceneObject;

        // Stops 0.1 seconds short of the end; the next 0.2 carry the clock 0.1 past it.
        s.Host.RunSeconds(OpeningCutScene.Duration - 0.1f);
        Assert.Equal(MallSceneStates.FirstCutScene, compositor.CurrentStateKey);
        s.Host.RunSeconds(0.2f);

        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);
        Assert.True(s.HudRoot.ActiveSelf);
        Assert.True(s.View.mainView.SceneObject.ActiveSelf);
        Assert.True(s.Hero.HandsPile.SceneObject.ActiveSelf);
        Assert.False(flight.ActiveSelf);
        Assert.Null(flight.GetComponent<TimelinePlayer>());
    }

    [Fact]
    public void Quitting_during_the_flight_switches_no_state_while_the_world_goes()
    {
        s.Host.RunSeconds(1f);
        // Leaves only what the disposal itself logs for the checks below.
        s.Log.Clear();

        // The flight is destroyed together with its world. Taking that for its normal end would
        // leave the state and switch to Walking in a world that is going away.
        s.Host.Dispose();

        Assert.Equal(MallSceneStates.FirstCutScene, compositor.CurrentStateKey);
        Assert.DoesNotContain(s.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.DoesNotContain("Left CutSceneState", s.Log.Messages);
    }
}
