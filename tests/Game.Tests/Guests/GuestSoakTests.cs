using Mall.Engine.Graphs;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Guests;

/// <summary>
/// An hour of the real mall with guests, stepped at a tenth of a second: some 800 guests come and
/// go while the rest of the suite runs beside it.
/// </summary>
public sealed class GuestSoakTests : IDisposable
{
    private const float Step = 0.1f;
    private const int AnHour = 36000;

    /// <summary>A guest walks its path, looks round, queues and leaves well within this.</summary>
    private const double LongestVisit = 8 * 60f;

    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void An_hour_of_guests_stays_under_the_cap_and_every_guest_leaves_with_its_graph_stopped()
    {
        using var run = GuestRun.Start(saves.Path, ("M3", RoomContentType.ToysStore), ("M6", RoomContentType.ToysStore), ("S2", RoomContentType.Coffee));
        var world = run.Host.World;
        var factory = run.Resolve<IGuestFactory>();
        var cap = run.Resolve<TempAISpawner>().GetGuestsLimit();
        Assert.Equal(42, cap);
        var born = new Dictionary<Guest, (double Time, GraphOwner Owner)>();
        var gone = new Dictionary<Guest, double>();
        var most = 0;
        // Guests now wait to be served: someone serves at every desk and stall, and tops the stock up every minute.
        var servers = new Businesses.BusinessServers(run);
        var shelves = world.Scenes.FindAll<Mall.Game.InteractableEnvironment.Shelf>();

        for (var frame = 0; frame < AnHour; frame++)
        {
            if (frame % 600 == 0)
                foreach (var shelf in shelves) shelf.Charges = shelf.MaxCharges;
            world.Frame(Step);
            servers.Update();
            most = Math.Max(most, factory.Guests.Count);
            foreach (var guest in factory.Guests)
                if (!born.ContainsKey(guest)) born[guest] = (world.Time.Time, guest.GetComponent<GraphOwner>()!);
            if (frame % 50 != 0) continue;
            foreach (var (guest, (_, owner)) in born)
            {
                if (gone.ContainsKey(guest) || guest.IsAlive()) continue;
                gone[guest] = world.Time.Time;
                Assert.False(owner.IsRunning, "A graph kept running on a guest that had gone.");
            }
        }

        Assert.InRange(most, cap - 2, cap);
        Assert.True(gone.Count > 600, $"Only {gone.Count} guests came and went in an hour.");
        var now = world.Time.Time;
        foreach (var (guest, (time, _)) in born)
        {
            var end = gone.TryGetValue(guest, out var left) ? left : now;
            Assert.True(end - time < LongestVisit, $"A guest born at {time:0} s stayed {end - time:0} s (at {guest.Transform.Position}).");
        }

        Assert.DoesNotContain(run.Log.Entries, e => e.Level >= LogLevel.Error);
    }
}
