/*
 * Tests the parking bay through the whole chain: the runner builds a VehiclePickupInteractor when
 * the hero enters, the wait runs in host frames, and the result shows as a state request in the
 * recording compositor and as the vehicle's parent. The constructor sets up the bay and its
 * vehicle while the hero is away, so StandIn begins the first visit in every test.
 */
using Mall.Engine.Physics;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.InteractableEnvironment;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Misc;

namespace Mall.Game.Tests.Interactors;

/// <summary>The parking bay: standing on it for its pickup time takes the vehicle, or parks it again, once per visit.</summary>
public sealed class VehiclePickupInteractorTests : IDisposable
{
    private const float PickupTime = 0.5f;

    private readonly RunnerScene s = new();
    private readonly VehiclePickup parking;
    private readonly Vehicle vehicle;

    public VehiclePickupInteractorTests()
    {
        // The zone starts with its tag alone. VehiclePickup is added below before the hero first
        // enters, which is when the runner looks for an interactor.
        var zone = s.Zone(TagsAndLayers.PickupTag, withPile: false);
        var kart = s.Scene.Create("Vehicle");
        kart.Transform.Position = zone.Transform.Position;
        vehicle = kart.AddComponent(new Vehicle { freightAttachPoint = s.Scene.Create("Freight", kart).Transform });
        parking = zone.SceneObject.AddComponent(new VehiclePickup { duration = PickupTime, Vehicle = vehicle });
        s.Host.RunFrames(1);
    }

    public void Dispose() => s.Dispose();

    private Collider Zone => parking.GetComponent<Collider>()!;

    [Fact]
    public void Standing_on_the_bay_for_its_time_takes_the_vehicle_once_however_long_the_hero_stays()
    {
        s.StandIn(Zone);
        Assert.IsType<VehiclePickupInteractor>(Assert.Single(s.Runner.Active.Values));
        s.Host.RunSeconds(PickupTime - 0.1f);
        Assert.Empty(s.Compositor.Requests);

        // With the 0.4 s before it this makes 2.4 s, several times the pickup time, yet a single
        // request is expected.
        s.Host.RunSeconds(2f);

        var (state, payload) = Assert.Single(s.Compositor.Requests);
        Assert.Equal(MallSceneStates.Driving, state);
        Assert.Same(vehicle, Assert.IsType<DrivingStatePayload>(payload).Vehicle);
        Assert.Same(s.Hero, vehicle.Transform.Parent);
    }

    [Fact]
    public void Coming_back_to_the_bay_while_driving_parks_the_vehicle_and_walks_on()
    {
        s.StandIn(Zone);
        s.Host.RunSeconds(PickupTime + 0.1f);
        s.Leave();
        Assert.False(parking.Using);

        // The vehicle is now a child of the hero and moves along, so the same bay parks it this
        // time.
        s.StandIn(Zone);
        s.Host.RunSeconds(PickupTime + 0.1f);
        s.Host.RunSeconds(2f);

        Assert.Equal([MallSceneStates.Driving, MallSceneStates.Walking], s.Compositor.Requests.Select(r => r.State));
        Assert.IsType<EmptyPayload>(s.Compositor.Requests[1].Payload);
        Assert.Null(vehicle.Transform.Parent);
    }

    [Fact]
    public void Stepping_off_before_the_time_is_up_starts_the_wait_again()
    {
        s.StandIn(Zone);
        // Two stays of 0.4 s add up to 0.8 s, more than the 0.5 s needed. A wait carried over
        // between visits would therefore show up as a request.
        s.Host.RunSeconds(PickupTime * 0.8f);
        s.Leave();
        s.StandIn(Zone);
        s.Host.RunSeconds(PickupTime * 0.8f);

        Assert.Empty(s.Compositor.Requests);
        Assert.Null(vehicle.Transform.Parent);
    }
}
