using Mall.Content.Scenes;
using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.Factories;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

public sealed class NewGameRoomsTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;

    public NewGameRoomsTests()
    {
        run = new GameRun(saves.Path);
        run.Host.RunFrames(2);
    }

    public void Dispose()
    {
        run.Dispose();
        saves.Dispose();
    }

    /// <summary>Room, its state, whether it lies under a locked overlay, its estate, and whether its build area shows (null: it has none).</summary>
    public static TheoryData<string, RoomContentType, bool, State, bool?> Rooms => new()
    {
        // The tutorial room is the only walled room open at level 1.
        { "M1", RoomContentType.Dirty, false, State.CanBuy, null },
        { "M2", RoomContentType.Dirty, true, State.NotAvailable, null },
        { "M3", RoomContentType.Dirty, true, State.NotAvailable, null },
        { "M4", RoomContentType.Dirty, true, State.NotAvailable, null },
        { "M5", RoomContentType.Dirty, true, State.NotAvailable, null },
        { "M6", RoomContentType.Dirty, true, State.NotAvailable, null },
        { "M7", RoomContentType.Dirty, true, State.NotAvailable, null },
        { "L1", RoomContentType.Dirty, true, State.NotAvailable, null },
        // Stalls start clean; their estates wait for the estate order.
        { "S1", RoomContentType.Clean, false, State.NotAvailable, false },
        { "S2", RoomContentType.Clean, false, State.NotAvailable, false },
        { "S3", RoomContentType.Clean, false, State.NotAvailable, false },
        { "S4", RoomContentType.Clean, false, State.NotAvailable, false },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_new_game_builds_walled_rooms_dirty_behind_their_gates_and_stalls_clean(string name, RoomContentType state, bool locked, State estate, bool? buildArea)
    {
        var room = run.Room(name);

        Assert.Equal(state, room.State);
        Assert.Equal(state, room.CurrentContentObject!.Type);
        Assert.Equal(room.formFactor, room.CurrentContentObject.FormFactor);
        Assert.Equal(locked, room.HasOverlay());
        Assert.Equal(estate, run.Estate(name).State);
        Assert.Equal(buildArea, room.BuildAreaShown());
        Assert.Null(room.Transform.Find(MallRooms.PlaceholderName));
        Assert.True(room.entrances.All(e => e.SceneObject.IsAlive()) && room.Transform.Find(MallRooms.QueueName) != null, "a rebuild keeps the queue and the entrances");
    }

    [Fact]
    public void The_stock_room_is_found_but_never_built()
    {
        var stock = run.Room(DefaultRoomFactory.StockRoomName);

        Assert.Contains(stock, run.Resolve<IRoomsFactory>().Rooms);
        Assert.Equal(RoomContentType.None, stock.State);
        Assert.NotNull(stock.Transform.Find(MallRooms.PlaceholderName));
    }

    [Fact]
    public void Every_build_applies_the_rooms_balance_rows_and_saves_its_state()
    {
        var m1 = run.Room("M1");
        Assert.Equal(1, m1.RwMultiplier);
        Assert.Equal([new(RoomContentType.ToysStore, 300), new(RoomContentType.FashionShop, 400), new(RoomContentType.Lego, 350)], m1.RoomPrices);
        Assert.Equal(100, run.Estate("M1").CurrentPrice!.Value[0].Count);
        Assert.Equal(2, run.Room("S3").RwMultiplier);
        Assert.Equal([RoomContentType.Coffee, RoomContentType.IceCream, RoomContentType.Balloons, RoomContentType.Candies], run.Room("S3").RoomPrices.Select(p => p.Type));

        var store = run.Resolve<Mall.Engine.Storage.KeyValueStore>();
        Assert.Equal(RoomContentType.Dirty, store.Load<DefaultRoomFactory.RoomSaveData>("Main_r_M1").State);
        Assert.Equal(RoomContentType.Clean, store.Load<DefaultRoomFactory.RoomSaveData>("Main_r_S1").State);
        Assert.False(store.HasKey("Main_r_Stuff"));
    }

    [Fact]
    public void The_tutorial_room_cleaned_shows_its_build_area_which_pays_once_and_opens_the_first_stall()
    {
        run.Build("M1", RoomContentType.Clean);
        run.Host.RunFrames(1);
        var m1 = run.Room("M1");
        Assert.Equal(RoomContentType.Clean, m1.State);
        Assert.True(m1.BuildAreaShown());

        // The experience counts once its icons have reached the level bar, resuming on the game's loop.
        using (run.Host.World.Enter()) run.Estate("M1").Buy();
        run.Host.RunSeconds(1.1f);

        Assert.False(m1.BuildAreaShown());
        Assert.Equal(run.Estate("M1").ExpReward, run.Resolve<PlayerLevel>().Exp);

        // Once the tutorial's own steps are done too, the estate order moves on to the first stall,
        // whose build area shows at once.
        foreach (var step in run.Resolve<IEstatesFactory>().AllEstates.Where(e => e.Required && e.Order < run.Estate("S1").Order)) step.Buy();
        run.Host.RunSeconds(0.2f);
        Assert.Equal(State.CanBuy, run.Estate("S1").State);
        Assert.True(run.Room("S1").BuildAreaShown());
        Assert.False(run.Room("S2").BuildAreaShown());
    }

    [Fact]
    public void Reaching_a_gate_takes_the_overlay_away_and_makes_the_room_buyable()
    {
        var level = run.Resolve<PlayerLevel>();
        // The level bar holds the gain back until its icons have landed and the level-up until its
        // pulse is over: the gain must resume on the game's loop, as it does when a purchase makes it.
        using (run.Host.World.Enter()) level.AddExp(level.GetLevelExpGoal(1));
        run.Host.RunUntil(() => level.Level == 2, 300);

        Assert.Equal(2, level.Level);
        Assert.False(run.Room("M3").HasOverlay());
        Assert.Equal(State.CanBuy, run.Estate("M3").State);
        Assert.True(run.Room("M5").HasOverlay());

        using (run.Host.World.Enter()) level.AddExp(level.GetLevelExpGoal(6) - level.Exp);
        run.Host.RunUntil(() => level.Level == 7, 1200);
        Assert.Equal(7, level.Level);
        Assert.Equal(["M7"], new[] { "M2", "M3", "M4", "M5", "M6", "M7", "L1" }.Where(n => run.Room(n).HasOverlay()));
    }

    [Fact]
    public void A_content_that_cannot_be_made_leaves_the_room_as_it_was()
    {
        var s1 = run.Room("S1");
        var before = s1.CurrentContentObject;
        run.Log.Clear();

        // Only the large room can hold a supermarket.
        run.Build("S1", RoomContentType.Supermarket);
        run.Host.RunFrames(1);

        Assert.Contains("Can't find content for S1, ff: Stall, content: Supermarket", run.Log.Messages);
        Assert.True(before.IsAlive());
        Assert.Same(before, s1.CurrentContentObject);
        Assert.Equal(RoomContentType.Clean, s1.State);
        Assert.Equal(RoomContentType.Clean, run.Resolve<Mall.Engine.Storage.KeyValueStore>().Load<DefaultRoomFactory.RoomSaveData>("Main_r_S1").State);
    }
}
