using Mall.Game.Characters;
using Mall.Game.GameInfrastructure;
using Mall.Game.InteractableEnvironment;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;
using Mall.Game.Tests.Support;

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
        var compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        run.Build("M1", RoomContentType.Clean);
        host.RunFrames(1);
        var area = run.Room("M1").SceneObject.GetComponentInChildren<RoomBuildArea>()!;
        var hero = host.World.Scenes.FindFirst<Hero>()!;

        hero.Transform.Position = area.Transform.Position;

        Assert.True(host.RunUntil(() => compositor.CurrentStateKey == MallSceneStates.Building, 120), $"The game is still {compositor.CurrentStateKey}.");
        var runner = hero.GetComponent<PlayerInteractorRunner>()!;
        Assert.Same(area, Assert.IsType<RoomBuildAreaInteractor>(Assert.Single(runner.Active.Values)).Target);
    }
}
