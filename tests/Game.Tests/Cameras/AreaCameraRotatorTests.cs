/*
 * Moves a hero between rooms and checks how the rotator swings the following camera and changes
 * its distance. The hero's context is the only input: setting its Room raises the change that the
 * rotator listens to from Initialize until Dispose. The rotator looks up a region by the room's x
 * position, then turns to that region's rotation and adds its extra distance to the starting one.
 * Swings take simulated time, so tests run the host before they compare the view.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Cameras;
using Mall.Engine.Scenes;
using Mall.Game.Cameras;
using Mall.Game.Characters;
using Mall.Game.Rooms;
using Mall.Game.Services;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Cameras;

public sealed class AreaCameraRotatorTests : IDisposable
{
    private const float DefaultDistance = 30f;
    private const float RotateTime = 0.5f;
    private static readonly Vector3 DefaultRotation = new(50f, 0f, 0f);
    /// <summary>
    /// 340 degrees is the same yaw as -20, so the two regions mirror each other around the default
    /// view.
    /// </summary>
    private static readonly Vector3 LeftRotation = new(50f, 340f, 0f);
    private static readonly Vector3 RightRotation = new(50f, 20f, 0f);

    private readonly SceneFixture fixture = new();
    private readonly Hero hero;
    private readonly PlayerFollowingCamera follow;
    private readonly AreaCameraRotator rotator;

    public AreaCameraRotatorTests()
    {
        hero = fixture.Add(new Hero(), "Hero");
        var vcam = fixture.Add(new VirtualCamera(), "FollowCamera");
        // Rotation and distance are set before the rotator is built and initialized, because this
        // starting view is the one it returns to.
        vcam.Transform.EulerAnglesDegrees = DefaultRotation;
        vcam.Transposer.CameraDistance = DefaultDistance;
        follow = vcam.SceneObject.AddComponent(new PlayerFollowingCamera { vcam = vcam });
        var settings = new AreaCameraRotatorSettings
        {
            rotateTime = RotateTime,
            regions =
            [
                new() { horizontalDiapason = new Vector2(-10, 0), cameraRotation = LeftRotation, additionalDistance = 2 },
                new() { horizontalDiapason = new Vector2(0, 10), cameraRotation = RightRotation, additionalDistance = 4 },
            ],
        };
        // The regions span x from -10 to 0 and from 0 to 10 and share the border at 0.
        rotator = new AreaCameraRotator(settings, hero, follow, fixture.Log.CreateLogger("test"));
        rotator.Initialize();
    }

    public void Dispose() => fixture.Dispose();

    private Transform Camera => follow.vcam.Transform;

    /// <summary>
    /// A room at x = 0 fits both regions and gets the first in the list, hence 340. The distances
    /// are 30 + 2 = 32 on the left and 30 + 4 = 34 on the right; a cleaned stall keeps 30.
    /// </summary>
    [Theory]
    [InlineData(-5f, false, 340f, 32f)]
    [InlineData(0f, false, 340f, 32f)]
    [InlineData(6f, false, 20f, 34f)]
    [InlineData(6f, true, 0f, 30f)]
    [InlineData(-5f, true, 0f, 30f)]
    public void Entering_a_room_swings_the_camera_to_its_region_except_in_a_cleaned_stall(float x, bool cleanStall, float yaw, float distance)
    {
        var room = Room(x, cleanStall ? RoomFormFactor.Stall : RoomFormFactor.MediumLeft);
        // Cleaned before the hero enters, since the view is chosen when the room changes.
        if (cleanStall) room.MakeClean();

        hero.Context.Room = room;
        // The extra 0.1 s lets the swing end before the view is compared.
        fixture.Host.RunSeconds(RotateTime + 0.1f);

        AssertView(new Vector3(50f, yaw, 0f), distance);
    }

    [Fact]
    public void Leaving_every_room_returns_to_the_start_view_and_a_clean_but_walled_room_still_turns()
    {
        var room = Room(-5f, RoomFormFactor.Large);
        room.MakeClean();
        hero.Context.Room = room;
        fixture.Host.RunSeconds(RotateTime + 0.1f);
        AssertView(LeftRotation, 32f);

        hero.Context.Room = null;
        fixture.Host.RunSeconds(RotateTime + 0.1f);
        AssertView(DefaultRotation, DefaultDistance);
    }

    [Fact]
    public void A_change_during_a_swing_goes_on_from_where_the_camera_stands()
    {
        hero.Context.Room = Room(-5f);
        fixture.Host.RunSeconds(RotateTime / 2f);
        var midway = Camera.Rotation;
        var midDistance = follow.Transposer.CameraDistance;
        // Strictly between 30 and 32, which proves that the swing is really under way when it gets
        // replaced.
        Assert.InRange(midDistance, DefaultDistance + 0.1f, 31.9f);

        hero.Context.Room = Room(5f);
        fixture.Host.RunFrames(1);
        // The whole way to the right view is far more than 4 degrees, so one frame within that
        // limit means the new swing began at the current rotation.
        Assert.True(Rotations.Angle(midway, Camera.Rotation) < 4f, "The camera jumped when the swing was replaced.");
        Assert.InRange(follow.Transposer.CameraDistance, midDistance - 0.1f, midDistance + 0.5f);

        fixture.Host.RunSeconds(RotateTime + 0.1f);
        AssertView(RightRotation, 34f);
    }

    [Fact]
    public void A_room_outside_every_region_is_logged_and_leaves_the_camera_and_the_other_listeners_alone()
    {
        var heard = new List<Room?>();
        // Subscribed after the rotator. An exception thrown in the rotator's handler would keep
        // this later listener from being called, so hearing the room proves that none escaped.
        hero.Context.RoomChanged += (current, _) => heard.Add(current);
        hero.Context.Room = Room(-5f);
        fixture.Host.RunSeconds(RotateTime / 2f);
        var stoppedAt = Camera.Rotation;
        var stoppedDistance = follow.Transposer.CameraDistance;

        var outside = Room(25f);
        hero.Context.Room = outside;
        fixture.Host.RunSeconds(RotateTime + 0.1f);

        Assert.Equal(outside, heard[^1]);
        // The running swing is stopped where it was, neither finished nor reversed.
        Assert.True(Rotations.Angle(stoppedAt, Camera.Rotation) < 1e-3f, "The camera moved on after a room outside every region.");
        Assert.Equal(stoppedDistance, follow.Transposer.CameraDistance);
        Assert.Contains(fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Message == $"Can't find region data for position {new Vector3(25f, 0f, 0f)}");

        // The rotator must still react after the logged error, and it goes back to the start view
        // and not to the place where it stopped.
        hero.Context.Room = null;
        fixture.Host.RunSeconds(RotateTime + 0.1f);
        AssertView(DefaultRotation, DefaultDistance);
    }

    [Fact]
    public void Disposed_it_no_longer_turns_the_camera()
    {
        // Disposed before the first room change, so the camera must keep the view it had at the
        // start.
        rotator.Dispose();

        hero.Context.Room = Room(5f);
        fixture.Host.RunSeconds(RotateTime + 0.1f);

        AssertView(DefaultRotation, DefaultDistance);
    }

    /// <summary>
    /// Only x differs between rooms, as it alone selects the region.
    /// </summary>
    private Room Room(float x, RoomFormFactor formFactor = RoomFormFactor.MediumLeft)
    {
        var room = fixture.Add(new Room { formFactor = formFactor }, "Room");
        room.Transform.Position = new Vector3(x, 0f, 0f);
        return room;
    }

    /// <summary>
    /// Compares rotations by the angle between them and not by their Euler values, since 340 and
    /// -20 degrees are the same yaw but different numbers.
    /// </summary>
    private void AssertView(Vector3 euler, float distance)
    {
        var angle = Rotations.Angle(EulerAngles.ToQuaternion(euler), Camera.Rotation);
        Assert.True(angle < 0.01f, $"The camera looks from {Camera.EulerAnglesDegrees}, not {euler}.");
        Assert.Equal(distance, follow.Transposer.CameraDistance, 3);
    }
}
