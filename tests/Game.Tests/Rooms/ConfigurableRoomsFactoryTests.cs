/*
 * Checks how a start configuration decides the state of rooms and shelves when a game begins, and
 * when it is used in place of the default room factory. Each test sets up
 * ConfigurableStart.Instance in the callback given to GameRun, then reads the outcome from the
 * resolved factory and the rooms. The instance is shared static state, so the callback must set it
 * before the factory is resolved.
 */
using Mall.Content.Scenes;
using Mall.Engine.Storage;
using Mall.Game.Configuration;
using Mall.Game.Factories;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Rooms;

public sealed class ConfigurableRoomsFactoryTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void A_start_configuration_builds_the_rooms_it_lists_and_leaves_the_rest_and_the_save_alone()
    {
        // Besides two plain entries the list holds a repeated room, a business too large for a
        // stall, a None and a name the scene lacks, so one start covers each case.
        var config = new StartConfig
        {
            roomsInitData =
            [
                new RoomData { KeyName = "M1", State = RoomContentType.Clean },
                new RoomData { KeyName = "M2", State = RoomContentType.Dirty },
                new RoomData { KeyName = "M2", State = RoomContentType.Clean },
                new RoomData { KeyName = "S1", State = RoomContentType.Supermarket },
                new RoomData { KeyName = "S2", State = RoomContentType.None },
                new RoomData { KeyName = "X9", State = RoomContentType.Clean },
            ],
        };

        using var run = new GameRun(saves.Path, r => ConfigurableStart.Instance!.RuntimeConfig = config);
        run.Host.RunFrames(1);

        Assert.IsType<ConfigurableRoomsFactory>(run.Resolve<IRoomsFactory>());
        // The factory still knows all 13 rooms of the scene, though the list names only four of
        // them and X9.
        Assert.Equal(13, run.Resolve<IRoomsFactory>().Rooms.Count);
        Assert.Equal(RoomContentType.Clean, run.Room("M1").State);
        // The first entry of a room counts; no gate is laid.
        Assert.Equal(RoomContentType.Dirty, run.Room("M2").State);
        Assert.False(run.Room("M2").HasOverlay());
        // A content that can't be made, None, or no entry: the scene's own look stays.
        foreach (var untouched in new[] { "S1", "S2", "M3" })
        {
            Assert.Equal(RoomContentType.None, run.Room(untouched).State);
            Assert.NotNull(run.Room(untouched).Transform.Find(MallRooms.PlaceholderName));
        }

        Assert.Contains(run.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "The start configuration names the room X9, which is not in the scene");
        // A second store opened on the same folder reads what was written there. M1 was built as
        // Clean above, so a missing key shows that this factory builds without saving.
        Assert.False(new KeyValueStore(saves.Path, NullLogger.Instance).HasKey(DefaultRoomFactory.SaveKey("Main", "M1")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shipped_developer_start_counts_only_in_development(bool development)
    {
        using var run = new GameRun(saves.Path, r => ConfigurableStart.Instance!.IsDevelopment = development);

        var config = ConfigurableStart.Instance!.EditorConfig;
        // Checked for both values of the flag: with false, the default factory is then chosen
        // despite a configuration being there.
        Assert.NotNull(config);
        Assert.Equal(development ? typeof(ConfigurableRoomsFactory) : typeof(DefaultRoomFactory), run.Resolve<IRoomsFactory>().GetType());
        if (!development) return;
        // These two checks also keep the loop below from passing on an empty list.
        Assert.Contains(config.roomsInitData, d => d.State == RoomContentType.Clean);
        Assert.Contains(config.roomsInitData, d => d.State == RoomContentType.Dirty);
        foreach (var entry in config.roomsInitData) Assert.Equal(entry.State, run.Room(entry.KeyName).State);
    }

    [Fact]
    public void A_start_configuration_can_start_the_shelves_out_in_a_business_with_given_charges()
    {
        // M3 asks for zero charges while M5 leaves the value out, which tells an explicit 0 from
        // an unset one.
        var config = new StartConfig
        {
            roomsInitData =
            [
                new RoomData { KeyName = "M3", State = RoomContentType.ToysStore, ShelfCharges = 0 },
                new RoomData { KeyName = "M5", State = RoomContentType.Lego },
            ],
        };

        using var run = new GameRun(saves.Path, r => ConfigurableStart.Instance!.RuntimeConfig = config);
        run.Host.RunFrames(1);

        Shelf[] Shelves(string room, bool includeInactive) => [.. run.Room(room).CurrentContentObject!.SceneObject.GetComponentsInChildren<Shelf>(includeInactive)];
        Assert.All(Shelves("M3", includeInactive: false), shelf => Assert.Equal(0, shelf.Charges));
        // Assert.All passes on an empty sequence, so this proves that M3 had active shelves to
        // check.
        Assert.NotEmpty(Shelves("M3", includeInactive: false));
        // Shelves still to buy, and rooms that set nothing, start full.
        Assert.All(Shelves("M3", includeInactive: true).Where(s => !s.SceneObject.ActiveInHierarchy), shelf => Assert.Equal(shelf.MaxCharges, shelf.Charges));
        Assert.All(Shelves("M5", includeInactive: true), shelf => Assert.Equal(shelf.MaxCharges, shelf.Charges));
    }
}
