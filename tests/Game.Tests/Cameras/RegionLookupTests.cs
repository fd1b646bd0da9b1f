/*
 * Tests how a world position is matched to a camera region by its x alone. The first two tests use
 * three small hand-made bands that share their edges, to pin down the bounds, the order and the
 * failure outside them. The last one loads the shipped settings and holds them against the mall's
 * layout, so moving a room or editing a band can break it.
 */
using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine.Assets;
using Mall.Game.Services;

namespace Mall.Game.Tests.Cameras;

public sealed class RegionLookupTests
{
    private static readonly AreaCameraRotatorSettings Settings = new()
    {
        regions =
        [
            Region(-4, 4, yaw: 0),
            Region(-14, -4, yaw: -12),
            Region(4, 14, yaw: 12),
        ],
    };

    /// <summary>
    /// At x = 4 both the first band (-4 to 4) and the third (4 to 14) match, and the earlier one in
    /// the list wins. The y and z given here must not matter.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(4f, 0)]
    [InlineData(-4f, 0)]
    [InlineData(4.01f, 2)]
    [InlineData(-4.01f, 1)]
    [InlineData(-14f, 1)]
    [InlineData(14f, 2)]
    public void The_first_band_holding_the_x_wins_and_both_bounds_count(float x, int expected) =>
        Assert.Same(Settings.regions[expected], Settings.GetRegionForPosition(new Vector3(x, 5f, -30f)));

    [Theory]
    [InlineData(14.01f)]
    [InlineData(-20f)]
    public void An_x_outside_every_band_is_an_error_naming_the_position(float x)
    {
        var position = new Vector3(x, 0f, 3f);

        var error = Assert.Throws<InvalidOperationException>(() => Settings.GetRegionForPosition(position));

        Assert.Equal($"Can't find region data for position {position}", error.Message);
        Assert.False(Settings.TryGetRegionForPosition(position, out _));
    }

    [Fact]
    public void The_shipped_bands_hold_every_room_of_the_mall_and_turn_towards_its_side()
    {
        var settings = new AssetStore(AssetStore.FindDefaultRoot()).LoadSettings<AreaCameraRotatorSettings>();
        Assert.True(settings.rotateTime > 0f);

        foreach (var room in MallLayout.AllRooms)
        {
            Assert.True(settings.TryGetRegionForPosition(room.Center, out var region), $"No band holds {room.Name} at {room.Center}.");
            // Brings the yaw into a signed range, so that 348 reads as -12 and its sign can be
            // compared with the side of the room.
            var yaw = region.cameraRotation.Y > 180f ? region.cameraRotation.Y - 360f : region.cameraRotation.Y;
            if (MathF.Abs(room.Center.X) > 5f)
                Assert.True(MathF.Sign(yaw) == MathF.Sign(room.Center.X) && MathF.Abs(yaw) <= 25f, $"{room.Name} at x {room.Center.X} turns the camera by {yaw}.");
        }
    }

    private static RegionData Region(float from, float to, float yaw) =>
        new() { horizontalDiapason = new Vector2(from, to), cameraRotation = new Vector3(52f, yaw, 0f) };
}
