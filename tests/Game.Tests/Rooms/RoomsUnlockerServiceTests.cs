/*
 * Checks the service that keeps rooms locked until the player reaches a level. Lock puts a Locked
 * content over a room as an overlay and lists the room in LockedRooms; a level-up then removes the
 * overlay, drops the room from the list and makes a waiting estate buyable. The overlay is
 * separate from the room's own content, so the room's state stays Dirty throughout. The helpers
 * lock a dirty room, find its overlays and raise the level, and share one player level, estates
 * factory and unlocker for each test.
 */
using Mall.Engine.Scenes;
using Mall.Game.BalanceSheet;
using Mall.Game.Estates;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Services;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Rooms;

public sealed class RoomsUnlockerServiceTests : IDisposable
{
    /// <summary>
    /// Rooms are locked in this order and LockedRooms keeps it, so the expected lists follow it
    /// too. It is not the order of the gates: M2 opens before M7.
    /// </summary>
    private static readonly string[] Gated = ["M3", "M5", "M7", "L1", "M6", "M4", "M2"];

    private readonly ContentScene s = new();
    private readonly PlayerLevel level = new(1, [0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100], NullLogger.Instance);
    private readonly EstatesFactory estates = new(new SceneEstates { keys = ["M1", .. Gated] }, new BalanceInjector(), new DummySaveLoad(), NullLogger.Instance);
    private readonly RoomsUnlockerService unlocker;

    public RoomsUnlockerServiceTests()
    {
        // The factory checks data against templates when it starts, so both are registered before
        // it is made. Only MediumRight is covered; a room of another shape gets no overlay.
        s.Template("Locked_MediumRight", RoomFormFactor.MediumRight, RoomContentType.Locked);
        s.Template("Dirty_MediumRight", RoomFormFactor.MediumRight, RoomContentType.Dirty);
        s.Data("1_Locked", RoomContentType.Locked, "Locked_MediumRight");
        s.Data("2_Dirty", RoomContentType.Dirty, "Dirty_MediumRight");
        unlocker = new RoomsUnlockerService(level, s.Factory(), estates);
        unlocker.Initialize();
    }

    public void Dispose() => s.Dispose();

    /// <summary>A dirty room locked the way the room factory locks it.</summary>
    private Room LockedRoom(string name)
    {
        var room = s.Room(name, RoomFormFactor.MediumRight);
        // The dirty content goes in before the lock, because Init on a locked room takes the lock
        // away again.
        room.Init(s.Factory().CreateContent(room, room.formFactor, RoomContentType.Dirty)!);
        unlocker.Lock(room);
        return room;
    }

    /// <summary>
    /// The room's own dirty site is a RoomContent as well, so the kind is filtered; destroyed
    /// overlays are left out by IsAlive.
    /// </summary>
    private static List<RoomContent> Overlays(Room room) =>
        room.SceneObject.GetComponentsInChildren<RoomContent>().Where(c => c.Type == RoomContentType.Locked && c.IsAlive()).ToList();

    private void ReachLevel(int target)
    {
        // Adds just the experience still missing, so one call can pass several levels at once. The
        // assert guards against stopping short or overshooting.
        level.AddExp(level.GetLevelExpGoal(target - 1) - level.Exp);
        s.Fixture.Host.RunFrames(1);
        Assert.Equal(target, level.Level);
    }

    public static TheoryData<int, string[]> StillLocked => new()
    {
        { 1, Gated },
        // Each gate opens at its level exactly, and a level-up opens every gate it passes.
        { 2, ["M5", "M7", "L1", "M6", "M4", "M2"] },
        { 4, ["M7", "L1", "M6", "M4", "M2"] },
        { 6, ["M7", "M6", "M4"] },
        { 7, ["M7"] },
        { 9, [] },
    };

    [Theory]
    [MemberData(nameof(StillLocked))]
    public void A_level_up_opens_the_rooms_whose_gate_it_reaches(int reached, string[] expected)
    {
        // ToList makes the rooms and locks them now; a lazy Select would put that off until after
        // the level-up.
        var rooms = Gated.Select(LockedRoom).ToList();
        var opened = new List<string>();
        // Subscribed after locking, so only changes caused by the level-up are recorded.
        foreach (var estate in estates.AllEstates) estate.StateChanged += (current, _) => opened.Add(estate.Key + ":" + current);

        if (reached > 1) ReachLevel(reached);

        Assert.Equal(expected, unlocker.LockedRooms.Select(r => r.Name));
        // Each opened room must appear exactly once, as CanBuy. Both sides are sorted, so the
        // order of opening within a level-up is left open.
        Assert.Equal(Gated.Except(expected).Select(n => n + ":CanBuy").Order(), opened.Order());
        foreach (var room in rooms)
        {
            Assert.Equal(expected.Contains(room.Name) ? 1 : 0, Overlays(room).Count);
            Assert.Equal(RoomContentType.Dirty, room.State);
            // IsNeedLock has to agree with the list at the same level, or a room built later would
            // be treated differently from one already waiting.
            Assert.Equal(unlocker.IsNeedLock(room, reached), expected.Contains(room.Name));
        }
    }

    [Theory]
    [InlineData(State.NotAvailable, State.CanBuy, 1)]
    [InlineData(State.CanBuy, State.CanBuy, 0)]
    [InlineData(State.Bought, State.Bought, 0)]
    public void Opening_a_gate_makes_a_waiting_room_buyable_and_never_takes_a_bought_one_back(State before, State after, int events)
    {
        var room = LockedRoom("M3");
        var estate = estates["M3"];
        // Set before the handler is attached, so this change is not counted. An estate that is
        // already CanBuy or Bought raises no event when the gate opens.
        estate.ChangeState(before);
        var raised = 0;
        estate.StateChanged += (_, _) => raised++;

        ReachLevel(2);

        Assert.Equal(after, estate.State);
        Assert.Equal(events, raised);
        Assert.Empty(Overlays(room));
    }

    [Fact]
    public void A_room_rebuilt_while_locked_loses_its_overlay_and_its_gate_no_longer_touches_it()
    {
        var room = LockedRoom("M3");
        var overlay = Assert.Single(Overlays(room));

        // A new Init ends the lock at once, without waiting for the level.
        room.Init(s.Factory().CreateContent(room, room.formFactor, RoomContentType.Dirty)!);
        s.Fixture.Host.RunFrames(1);

        Assert.False(overlay.IsAlive());
        Assert.Empty(unlocker.LockedRooms);
        ReachLevel(2);
        // Level 2 is M3's gate, yet the estate stays unavailable: the service no longer holds the
        // room, so it doesn't make it buyable.
        Assert.Equal(State.NotAvailable, estates["M3"].State);
    }

    [Fact]
    public void Locking_a_room_again_leaves_one_overlay()
    {
        var room = LockedRoom("M3");

        // Locking twice must not stack: one overlay and one list entry remain.
        unlocker.Lock(room);
        s.Fixture.Host.RunFrames(1);

        Assert.Single(Overlays(room));
        Assert.Single(unlocker.LockedRooms);
    }

    [Fact]
    public void A_room_whose_overlay_cannot_be_made_is_still_gated_and_opens_at_its_level()
    {
        // LeftCorner has no Locked template here, so creating the overlay fails and logs an error.
        // The gate depends on the list, not on the overlay.
        var room = s.Room("M4", RoomFormFactor.LeftCorner);

        unlocker.Lock(room);

        Assert.Contains(s.Fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "Can't find content for M4, ff: LeftCorner, content: Locked");
        Assert.Equal([room], unlocker.LockedRooms);
        ReachLevel(7);
        Assert.Empty(unlocker.LockedRooms);
        Assert.Equal(State.CanBuy, estates["M4"].State);
    }

    /// <summary>
    /// Level 0 is below every gate, so a false answer can only mean that the room has none.
    /// </summary>
    [Theory]
    [InlineData("M1")]
    [InlineData("S1")]
    [InlineData("Stuff")]
    public void Rooms_outside_the_gate_table_are_never_locked(string name) =>
        Assert.False(unlocker.IsNeedLock(s.Room(name, RoomFormFactor.Stall), 0));
}
