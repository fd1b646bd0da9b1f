/*
 * Buys a toy shop for rooms of different names and shapes and follows the guests that come, in
 * time by stepping the headless host and in space by measuring from the room's entrance.
 */
using System.Numerics;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.GameInfrastructure;

/// <summary>A bought business's first guests: how many, when, where behind the entrance, and whether they look round.</summary>
public sealed class FirstGuestsTests
{
    [Theory]
    [InlineData("R1", RoomFormFactor.Large, 7, 1f, BuildingState.GuestsDelayMilliseconds, true)]
    [InlineData("S1", RoomFormFactor.Stall, 2, 5f, BuildingState.StallGuestsDelayMilliseconds, true)]
    [InlineData("M1", RoomFormFactor.Large, 4, 1f, BuildingState.GuestsDelayMilliseconds, false)]
    public void The_first_guests_come_one_by_one_around_a_point_behind_the_entrance(string name, RoomFormFactor formFactor, int count, float backOff, int delay, bool wandering)
    {
        using var s = new StatesScene(roomName: name, formFactor: formFactor);
        var compositor = s.Compositor(MemorySaveLoad.Launched());
        compositor.SetState(MallSceneStates.Building, new BuildingStatePayload { UnderConstruction = s.Room });
        s.Card(RoomContentType.ToysStore).OnClickBuyButton();

        // Stops 0.05 s before the delay is up; the 0.1 s step below then crosses it, which pins
        // the first guest to within 0.05 s of the due time.
        s.Host.RunSeconds(delay / 1000f - 0.05f);
        Assert.Empty(s.Guests.Guests);
        s.Host.RunSeconds(0.1f);
        Assert.Single(s.Guests.Guests);
        // The first guest is already there, so seven guests need six gaps more; the 0.05 s left
        // over from the step above keeps the last one inside the window.
        s.Host.RunSeconds((count - 1) * BuildingState.BetweenGuestsMilliseconds / 1000f);
        Assert.Equal(count, s.Guests.Guests.Count);
        s.Host.RunSeconds(1f);
        Assert.Equal(count, s.Spawner.Guests.Count);

        var entrance = s.Room.entrances[0];
        var center = entrance.Position - entrance.Forward * backOff;
        foreach (var guest in s.Spawner.Guests)
        {
            var at = guest.Transform.Position;
            Assert.Equal(0f, at.Y);
            // Height is dropped, since the scatter is a radius on the floor.
            Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(center.X, center.Z)), 0f, BuildingState.GuestsScatter);
            Assert.Same(s.Room, guest.TargetRoom);
            Assert.Equal(wandering, guest.IsEnabledRandomPOIMode);
        }
    }
}
