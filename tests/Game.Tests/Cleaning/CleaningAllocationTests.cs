using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Game.Characters;
using Mall.Game.Tests.Rooms;

namespace Mall.Game.Tests.Cleaning;

/// <summary>A frame of the hero cleaning, with the vacuum painting and sucking, must not feed the collector.</summary>
public sealed class CleaningAllocationTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void A_frame_of_cleaning_allocates_nothing()
    {
        using var run = new GameRun(saves.Path);
        var world = run.Host.World;
        var hero = run.Resolve<Hero>();
        var room = run.Room("M1");
        hero.Transform.Position = room.Transform.Position;
        run.Host.RunSeconds(2f);
        Assert.True(hero.vacuumCleaner.SceneObject.ActiveInHierarchy);
        var input = world.Input.Next;
        input.PointerPosition = new Vector2(270, 620);
        input.PointerDown = true;
        var frame = 0;
        void Frame()
        {
            // A slow circle over the floor; the bag is kept from filling so the work never stops.
            var angle = frame++ * 0.03f;
            input.PointerPosition = new Vector2(270, 620) + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 120f);
            if (hero.vacuumCleaner.IsFull) hero.vacuumCleaner.currentCount = 0;
            world.Frame(HeadlessHost.FrameTime);
        }

        FrameAllocations.AssertNone(world, warmUp: 600, measured: 300, Frame);
    }
}
