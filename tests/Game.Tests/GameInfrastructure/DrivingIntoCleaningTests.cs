using Mall.Game.Characters;
using Mall.Game.GameInfrastructure;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Misc;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;

namespace Mall.Game.Tests.GameInfrastructure;

/// <summary>The real game: the kart taken from its bay and driven into the dirty first room.</summary>
public sealed class DrivingIntoCleaningTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void Driving_into_a_dirty_room_cleans_it_on_foot_with_the_kart_back_in_its_bay()
    {
        using var run = new GameRun(saves.Path);
        var player = new ScriptedPlayer(run);
        var compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        var hero = run.Resolve<Hero>();
        var bay = run.Host.World.Scenes.FindFirst<VehiclePickup>()!;
        var kart = bay.Vehicle!;
        var parked = kart.Transform.Position;
        var room = run.Room("M1");
        var door = room.entrances[0];

        // The guests' paths go round the bay, so the hero is put on it rather than led there.
        hero.Transform.Position = bay.Transform.Position;
        Assert.True(player.StandUntil(() => compositor.CurrentStateKey == MallSceneStates.Driving, 3f), $"The hero never took the kart; the game is {compositor.CurrentStateKey}.");
        Assert.True(kart.IsDriven);

        player.WalkTo(door.Position - (door.Forward * 2.5f));
        player.WalkTo(door.Position + (door.Forward * 1.5f));

        Assert.Equal(MallSceneStates.Cleaning, compositor.CurrentStateKey);
        Assert.Same(room, hero.Context.Room);
        Assert.False(kart.IsDriven);
        Assert.Null(kart.Transform.Parent);
        Assert.Equal(parked, kart.Transform.Position);
    }
}
