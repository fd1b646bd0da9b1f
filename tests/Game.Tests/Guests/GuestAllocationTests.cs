using Mall.Engine.Hosting;
using Mall.Game.Factories;
using Mall.Game.Rooms;
using Mall.Game.Tests.Support;

namespace Mall.Game.Tests.Guests;

/// <summary>
/// The real mall full of guests walking, looking round, queueing and leaving must not feed the
/// collector. Making and destroying a guest may allocate; everything between must not.
/// </summary>
[Collection(MeasuredAlone.Name)]
public sealed class GuestAllocationTests : IDisposable
{
    private const int Crowd = 170;

    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void A_frame_in_which_no_guest_comes_or_goes_allocates_nothing()
    {
        using var run = GuestRun.Start(
            saves.Path,
            ("M1", RoomContentType.ToysStore), ("M2", RoomContentType.ToysStore), ("M3", RoomContentType.ToysStore),
            ("M4", RoomContentType.ToysStore), ("M5", RoomContentType.ToysStore), ("M6", RoomContentType.ToysStore),
            ("M7", RoomContentType.ToysStore), ("S1", RoomContentType.Coffee), ("S2", RoomContentType.IceCream),
            ("S3", RoomContentType.Balloons), ("S4", RoomContentType.Candies));
        var world = run.Host.World;
        var guests = run.Resolve<IGuestFactory>().Guests;
        var spawner = run.Resolve<TempAISpawner>();

        // The crowd comes first, a guest every tenth of a second; from then on every guest who
        // leaves is replaced at once, beside the spawner's own. A frame in which a guest came or
        // went does not count, nor the one after a guest came, in which its components start.
        // The long warm-up lets the crowd reach every corner of the mall, whose physics cells
        // are made on their first visit.
        while (guests.Count < Crowd)
        {
            if (world.Time.FrameCount % 6 == 0) spawner.Spawn();
            run.Host.RunFrames(1);
        }

        // The factory lists guests in the order it made them: a newcomer changes the last one, a
        // leaver the count, even when both happen in one frame.
        var crowd = (guests.Count, guests[^1]);
        var quiet = true;
        FrameAllocations.AssertNone(world, warmUp: 3600, measured: 1200, () =>
        {
            var before = crowd;
            var settled = quiet;
            if (guests.Count < Crowd) spawner.Spawn();
            world.Frame(HeadlessHost.FrameTime);
            crowd = (guests.Count, guests[^1]);
            quiet = crowd == before;
            return quiet && settled;
        });

        Assert.InRange(guests.Count, Crowd - 10, Crowd + 20);
    }
}
