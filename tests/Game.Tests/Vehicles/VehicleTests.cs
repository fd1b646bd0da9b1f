/*
 * Drives a vehicle through Enter, Exit and ResetPosition and checks the hero, the vehicle and the
 * carried stack after each. Entering makes the vehicle a child of the driver, so moving the hero
 * moves the vehicle, and it points the stack's bone attacher at the freight point. Exit undoes
 * both and sets the driver down beside the vehicle.
 */
using System.Numerics;
using Mall.Game.Tests.GameInfrastructure;

namespace Mall.Game.Tests.Vehicles;

/// <summary>Getting into the vehicle and out of it: who carries whom, where the stack rides, where everyone ends up.</summary>
public sealed class VehicleTests : IDisposable
{
    private static readonly Vector3 Parking = new(4f, 0f, 2f);

    private readonly StatesScene s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Found by searching upwards from the hands pile; its Bone tells what the stack is riding on.
    /// </summary>
    private BoneAttacher Carry => s.Hero.HandsPile.GetComponentInParent<BoneAttacher>()!;

    [Fact]
    public void Entering_seats_the_driver_and_moves_the_stack_onto_the_freight_point()
    {
        var vehicle = s.Vehicle(Parking, yaw: 90f);

        vehicle.Enter(s.Hero.Transform);

        // The driver is brought to the vehicle, which itself stays where it was parked.
        Assert.Equal(Parking, s.Hero.Transform.Position);
        Assert.Same(s.Hero.Transform, vehicle.Transform.Parent);
        Assert.Equal(Parking, vehicle.Transform.Position);
        Assert.Same(vehicle.freightAttachPoint, Carry.Bone);
        Assert.True(vehicle.enableZone!.ActiveSelf);
    }

    [Fact]
    public void Leaving_parks_it_where_it_stands_and_puts_the_driver_one_unit_to_its_right()
    {
        var vehicle = s.Vehicle(Parking, yaw: 90f);
        // Must be read before Enter, which replaces the bone that Exit has to restore.
        var handBone = Carry.Bone;
        vehicle.Enter(s.Hero.Transform);
        var stop = new Vector3(-3f, 0f, 7f);
        s.Hero.Transform.Position = stop;

        vehicle.Exit();

        Assert.Null(vehicle.Transform.Parent);
        Assert.Equal(stop, vehicle.Transform.Position);
        // Right is the vehicle's own direction, so the spot depends on its yaw; the rotated vector
        // is not exact, hence the tolerance.
        AssertClose(stop + vehicle.Transform.Right, s.Hero.Transform.Position);
        Assert.Same(handBone, Carry.Bone);
        Assert.False(vehicle.enableZone!.ActiveSelf);

        // Goes back to where the vehicle was first placed, not to where the driver left it.
        vehicle.ResetPosition();
        Assert.Equal(Parking, vehicle.Transform.Position);
    }

    [Fact]
    public void Leaving_a_vehicle_nobody_entered_does_nothing()
    {
        var vehicle = s.Vehicle(Parking);
        var handBone = Carry.Bone;
        var heroAt = s.Hero.Transform.Position;

        vehicle.Exit();

        Assert.Equal(heroAt, s.Hero.Transform.Position);
        Assert.Equal(Parking, vehicle.Transform.Position);
        Assert.Same(handBone, Carry.Bone);

        // And a second leave after a real one changes nothing either.
        vehicle.Enter(s.Hero.Transform);
        vehicle.Exit();
        var afterExit = s.Hero.Transform.Position;
        vehicle.Exit();
        Assert.Equal(afterExit, s.Hero.Transform.Position);
        Assert.Same(handBone, Carry.Bone);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
