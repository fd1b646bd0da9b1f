/*
 * Starts the full game on a temporary save folder, builds room M1 as clean and puts the hero into
 * its build area by setting his position. From there the tests just run frames and watch the
 * compositor's state or the purchase window. Each test owns its game run and disposes it on
 * leaving the method, before the class disposes the save folder.
 */
using Mall.Game.Characters;
using Mall.Game.GameInfrastructure;
using Mall.Game.InteractableEnvironment;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;
using Mall.Game.Tests.Support;
using Mall.Game.UI;

namespace Mall.Game.Tests.Interactors;

/// <summary>The real game: standing in a clean room's build area opens the building of its business.</summary>
public sealed class BuildAreaGameTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void The_hero_standing_still_in_a_build_area_switches_the_game_to_building()
    {
        using var run = new GameRun(saves.Path);
        var host = run.Host;
        // Resolved by its interface, then cast, because the tests read CurrentStateKey from the
        // concrete compositor.
        var compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        run.Build("M1", RoomContentType.Clean);
        host.RunFrames(1);
        var area = run.Room("M1").SceneObject.GetComponentInChildren<RoomBuildArea>()!;
        var hero = host.World.Scenes.FindFirst<Hero>()!;

        hero.Transform.Position = area.Transform.Position;

        Assert.True(host.RunUntil(() => compositor.CurrentStateKey == MallSceneStates.Building, 120), $"The game is still {compositor.CurrentStateKey}.");
        var runner = hero.GetComponent<PlayerInteractorRunner>()!;
        // Single also proves that no second interaction runs beside the build, and Same that it
        // targets this room's area.
        Assert.Same(area, Assert.IsType<RoomBuildAreaInteractor>(Assert.Single(runner.Active.Values)).Target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_purchase_keeps_it_closed_while_the_hero_stands_there_and_stepping_out_and_back_opens_it_again(bool previewFirst)
    {
        using var run = new GameRun(saves.Path);
        var host = run.Host;
        var compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        var window = run.Resolve<BuyRoomWindow>();
        run.Build("M1", RoomContentType.Clean);
        host.RunFrames(1);
        var area = run.Room("M1").SceneObject.GetComponentInChildren<RoomBuildArea>()!;
        var hero = host.World.Scenes.FindFirst<Hero>()!;
        hero.Transform.Position = area.Transform.Position;
        Assert.True(host.RunUntil(() => window.isShowing, 120));
        host.RunFrames(2);

        // A previewed business hides the clean room, build area and all, until the window closes.
        if (previewFirst) window.OnRoomItemSelected(window.ActiveItems.First(i => !i.IsLocked));
        // Runs in both cases, so the window is hidden after the same wait whether or not a
        // business was previewed.
        host.RunFrames(2);
        window.Hide();

        // A wait that is expected to time out: the hero has not moved, and the window gets the
        // same 120 frames that were allowed for its first opening.
        Assert.False(host.RunUntil(() => window.isShowing, 120), "The purchase opened again by itself.");
        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);

        // Four units away counts as outside; the five frames let the game notice the exit before
        // he returns, otherwise the two moves would look like standing still.
        hero.Transform.Position = area.Transform.Position + new System.Numerics.Vector3(0f, 0f, 4f);
        host.RunFrames(5);
        hero.Transform.Position = area.Transform.Position;
        Assert.True(host.RunUntil(() => window.isShowing, 120), "Stepping out and back did not open the purchase.");
    }
}
