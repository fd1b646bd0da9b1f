/*
 * Checks that room states survive from one game run to the next through a shared save folder. One
 * test builds rooms in a first run and opens a second on the same folder; the other writes a
 * single save entry by hand and looks at what a fresh run makes of it. The folder outlives the
 * runs and is removed in Dispose.
 */
using Mall.Engine.Storage;
using Mall.Game.Estates;
using Mall.Game.Factories;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Rooms;

public sealed class RoomRestoreTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rooms_come_back_in_their_last_state_after_a_restart_or_a_kill(bool killed)
    {
        var first = new GameRun(saves.Path);
        first.Build("M1", RoomContentType.Clean);
        // A gated room already cleaned stays open at level 1.
        first.Build("M3", RoomContentType.Clean);
        first.Build("S2", RoomContentType.Dirty);
        // In the killed case nothing more runs in the first game before the second one opens the
        // folder, so the states have to be on disk by the end of this frame.
        first.Host.RunFrames(1);
        if (!killed) first.Dispose();

        try
        {
            // Disposed at the end of the try block, before a killed first run is disposed in the
            // finally, so the late clean-up can't affect what was read here.
            using var second = new GameRun(saves.Path);
            second.Host.RunFrames(1);

            Assert.Equal(RoomContentType.Clean, second.Room("M1").State);
            Assert.Equal(State.CanBuy, second.Estate("M1").State);
            Assert.True(second.Room("M1").BuildAreaShown());
            Assert.Equal(RoomContentType.Clean, second.Room("M3").State);
            Assert.False(second.Room("M3").HasOverlay());
            Assert.Equal(RoomContentType.Dirty, second.Room("S2").State);
            Assert.Equal(State.CanBuy, second.Estate("S2").State);
            // Still dirty behind its gate: locked again at level 1.
            Assert.Equal(RoomContentType.Dirty, second.Room("M2").State);
            Assert.True(second.Room("M2").HasOverlay());
        }
        finally
        {
            if (killed) first.Dispose();
        }
    }

    public static TheoryData<string, object?, RoomContentType, bool> Saves => new()
    {
        { "M1", new DefaultRoomFactory.RoomSaveData { State = RoomContentType.Clean }, RoomContentType.Clean, false },
        // None counts as no save: the room starts as in a new game.
        { "M1", new DefaultRoomFactory.RoomSaveData { State = RoomContentType.None }, RoomContentType.Dirty, false },
        { "S1", new DefaultRoomFactory.RoomSaveData { State = RoomContentType.None }, RoomContentType.Clean, false },
        // An edited or foreign value is reported and ignored.
        { "M1", new DefaultRoomFactory.RoomSaveData { State = (RoomContentType)99 }, RoomContentType.Dirty, true },
        { "M1", "Clean", RoomContentType.Dirty, true },
        { "M1", null, RoomContentType.Dirty, false },
    };

    /// <summary>
    /// The value 99 names no kind and the bare string is not a RoomSaveData; both fall back to the
    /// new-game state, which is Dirty for M1 and Clean for S1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Saves))]
    public void A_saved_state_is_read_where_it_is_sound(string room, object? saved, RoomContentType expected, bool reported)
    {
        // A null row writes nothing and so covers an empty folder. The store is closed at the end
        // of this block, before the game opens the same folder.
        if (saved != null)
        {
            using var store = new KeyValueStore(saves.Path, NullLogger.Instance);
            store.Save(DefaultRoomFactory.SaveKey("Main", room), saved);
        }

        using var run = new GameRun(saves.Path);

        Assert.Equal(expected, run.Room(room).State);
        // Compared with the flag both ways: rows marked false also fail if a warning about the
        // room appears.
        Assert.Equal(reported, run.Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains($"room {room}", StringComparison.Ordinal)));
    }
}
