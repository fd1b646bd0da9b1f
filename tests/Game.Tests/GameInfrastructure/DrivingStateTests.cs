/*
 * Puts a hero and a parked vehicle in a small scene, starts a drive through the real compositor
 * and then checks how it ends. One test moves the hero between rooms and then out of every room;
 * the other switches straight to another state in mid drive. Each test calls Enter on the vehicle
 * before SetState, and the vehicle hangs on the hero's transform until the drive is over.
 */
using System.Numerics;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.GameInfrastructure;

/// <summary>Driving goes on from room to room and ends, with the vehicle sent home, when the hero leaves every room or another mode takes over.</summary>
public sealed class DrivingStateTests : IDisposable
{
    private static readonly Vector3 Parking = new(3f, 0f, -2f);

    private readonly StatesScene s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void Only_leaving_every_room_ends_the_drive_and_the_vehicle_goes_back_to_its_parking_place()
    {
        var compositor = s.Compositor(MemorySaveLoad.Launched());
        var vehicle = s.Vehicle(Parking, yaw: 90f);
        var other = s.Scene.Create("R2").AddComponent(new Room());
        var context = s.Hero.Context;
        // The hero starts inside a room, so that the next assignment is a step from one room to
        // another with no null between.
        context.Room = s.Room;
        vehicle.Enter(s.Hero.Transform);
        compositor.SetState(MallSceneStates.Driving, new DrivingStatePayload { Vehicle = vehicle });

        context.Room = other;
        s.Hero.Transform.Position = new Vector3(-6f, 0f, 12f);
        Assert.Equal(MallSceneStates.Driving, compositor.CurrentStateKey);
        Assert.Same(s.Hero.Transform, vehicle.Transform.Parent);

        // No frame runs between this and the checks, so the whole end of the drive has to happen
        // inside this assignment.
        context.Room = null;

        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);
        Assert.Null(vehicle.Transform.Parent);
        Assert.Equal(Parking, vehicle.Transform.Position);
        Assert.False(vehicle.enableZone!.ActiveSelf);

        // Walking now: further room changes are none of the drive's business.
        context.Room = s.Room;
        context.Room = null;
        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);
    }

    public static TheoryData<MallSceneStates> TakingOver => [MallSceneStates.Walking, MallSceneStates.Building];

    [Theory]
    [MemberData(nameof(TakingOver))]
    public void Another_mode_taking_over_mid_drive_sends_the_vehicle_home_and_leaves_the_hero_on_foot_where_he_stopped(MallSceneStates next)
    {
        var compositor = s.Compositor(MemorySaveLoad.Launched());
        var vehicle = s.Vehicle(Parking, yaw: 90f);
        vehicle.Enter(s.Hero.Transform);
        compositor.SetState(MallSceneStates.Driving, new DrivingStatePayload { Vehicle = vehicle });
        // Far from the parking place, so a hero carried home along with the vehicle would show.
        var stoppedAt = new Vector3(-6f, 0f, 12f);
        s.Hero.Transform.Position = stoppedAt;

        object payload = next == MallSceneStates.Building ? new BuildingStatePayload { UnderConstruction = s.Room } : new EmptyPayload();
        compositor.SetState(next, payload);

        Assert.Equal(next, compositor.CurrentStateKey);
        Assert.False(vehicle.IsDriven);
        Assert.Null(vehicle.Transform.Parent);
        Assert.Equal(Parking, vehicle.Transform.Position);
        Assert.Equal(stoppedAt, s.Hero.Transform.Position);
    }
}
