using System.Numerics;
using Mall.Content.Rooms.Businesses;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Assets;
using Mall.Game.Services;

namespace Mall.Game.Tests.Rooms;

/// <summary>
/// A purchase spot is only any use if the player sees it: its plate and the price under it must
/// show over the room's walls from the angle the camera takes while the hero is in that room.
/// </summary>
public sealed class PurchaseSpotSightTests
{
    private static readonly AreaCameraRotatorSettings Regions = new AssetStore(AssetStore.FindDefaultRoot()).LoadSettings<AreaCameraRotatorSettings>();

    public static TheoryData<string, string> Placements => BusinessTemplateScene.Placements;

    [Theory]
    [MemberData(nameof(Placements))]
    public void Every_spot_and_its_price_show_over_the_walls_from_the_room_camera(string template, string room)
    {
        using var scene = new BusinessTemplateScene(template, room);
        var spot = scene.Spot;
        if (spot.IsStall) return;
        var inset = MallLayout.WallThickness * 0.5f;
        var min = new Vector2(spot.MinX + inset, spot.MinZ + inset);
        var max = new Vector2(spot.MaxX - inset, spot.MaxZ - inset);
        var camera = EulerAngles.ToQuaternion(Regions.GetRegionForPosition(spot.Center).cameraRotation);
        var view = Vector3.Transform(Vector3.UnitZ, camera);
        var up = Vector3.Transform(Vector3.UnitY, camera);
        var failures = new List<string>();

        foreach (var rect in scene.Spots)
        {
            var center = rect.Transform.Position;
            var r = PurchaseSpot.Radius;
            foreach (var corner in new[] { new Vector3(-r, 0f, -r), new Vector3(r, 0f, -r), new Vector3(-r, 0f, r), new Vector3(r, 0f, r) })
                if (!SeenOverWalls(center + corner, -view, min, max)) failures.Add($"{rect.Name}'s corner {corner} hides behind a wall");

            // The foot of the price, which faces the screen: half a line below its anchor.
            var price = rect.priceLabel!;
            var foot = price.Transform.Position - (up * (price.Size * 0.5f));
            if (!SeenOverWalls(foot, -view, min, max)) failures.Add($"{rect.Name}'s price hides behind a wall");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Whether the sight line from <paramref name="point"/> towards the camera clears the wall tops where it leaves the room.</summary>
    private static bool SeenOverWalls(Vector3 point, Vector3 toCamera, Vector2 min, Vector2 max)
    {
        var exit = float.MaxValue;
        if (toCamera.X < 0f) exit = MathF.Min(exit, (min.X - point.X) / toCamera.X);
        if (toCamera.X > 0f) exit = MathF.Min(exit, (max.X - point.X) / toCamera.X);
        if (toCamera.Z < 0f) exit = MathF.Min(exit, (min.Y - point.Z) / toCamera.Z);
        if (toCamera.Z > 0f) exit = MathF.Min(exit, (max.Y - point.Z) / toCamera.Z);
        return point.Y + (toCamera.Y * exit) >= MallLayout.WallHeight;
    }
}
