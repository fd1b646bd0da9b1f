/*
 * Checks that all four corners of a portrait screen look down onto the ground object named
 * "Outside", for each camera view and each extreme focus point. Views supplies the pitch, yaw,
 * distance and offset of each case, partly from the shipped camera regions, and the constructor
 * builds the mall shell into the fixture's scene. A case poses the scene's camera directly, so no
 * frames run and no follow logic takes part. Rays through the corners are cut with the plane y = 0
 * and compared with the ground's extents, and misses are collected so one run reports them all.
 */
using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Assets;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Game.Services;
using Mall.Game.Tests.Support;

namespace Mall.Game.Tests.Cameras;

/// <summary>
/// Wherever the hero can walk, every view the game's cameras take ends on authored ground, never
/// on the bare background: each corner of a portrait screen looks down onto the mall's grounds.
/// </summary>
public sealed class MallSurroundingsViewTests : IDisposable
{
    private static readonly Vector2 Portrait = new(1080, 1920);

    private readonly SceneFixture fixture = new();

    public MallSurroundingsViewTests() => MallShellScene.Build(fixture.Scene);

    public void Dispose() => fixture.Dispose();

    /// <summary>The views the cameras take: the follow camera straight and swung towards each side, the cleaner helpers' wide one, the room camera.</summary>
    public static TheoryData<string, float, float, float, bool> Views()
    {
        // Static member data is read without a test instance, so the settings come from their own
        // asset store and not from the fixture. A region added to the asset becomes another case
        // by itself.
        var regions = new AssetStore(AssetStore.FindDefaultRoot()).LoadSettings<AreaCameraRotatorSettings>().regions;
        var data = new TheoryData<string, float, float, float, bool> { { "follow", MallShellScene.CameraPitch, 0f, MallShellScene.CameraDistance, true } };
        foreach (var region in regions)
            data.Add("follow in a room", region.cameraRotation.X, region.cameraRotation.Y, MallShellScene.CameraDistance + region.additionalDistance, true);
        data.Add("cleaner helpers", MallShellScene.CameraPitch, 0f, MallCameras.CleanerHelperDistance, false);
        data.Add("room", 55f, 0f, MallCameras.RoomCameraDistance, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_corner_of_the_view_lands_on_the_grounds(string view, float pitch, float yaw, float distance, bool followOffset)
    {
        var ground = fixture.Host.World.Scenes.FindAll<MeshRenderer>().Single(r => r.SceneObject.Name == "Outside").Transform;
        // The Y of these two vectors holds world Z. Half the scale counts as half the width, which
        // needs an unrotated mesh one unit wide.
        var groundMin = new Vector2(ground.Position.X - ground.LocalScale.X * 0.5f, ground.Position.Z - ground.LocalScale.Z * 0.5f);
        var groundMax = new Vector2(ground.Position.X + ground.LocalScale.X * 0.5f, ground.Position.Z + ground.LocalScale.Z * 0.5f);
        var camera = fixture.Host.World.Scenes.FindFirst<Camera>()!;
        var rotation = EulerAngles.ToQuaternion(pitch, yaw, 0f);
        var failures = new List<string>();

        foreach (var focus in Reachable())
        {
            var target = focus + (followOffset ? MallCameras.FollowOffset : Vector3.Zero);
            // Steps back from the target along the view direction, which keeps the target in the
            // middle of the screen.
            camera.Transform.SetPositionAndRotation(target - (Vector3.Transform(Vector3.UnitZ, rotation) * distance), rotation);
            foreach (var corner in new[] { Vector2.Zero, new Vector2(Portrait.X, 0f), Portrait, new Vector2(0f, Portrait.Y) })
            {
                var ray = camera.ScreenPointToRay(corner, Portrait);
                // Solves origin.Y + t * direction.Y = 0: from height 24 with a slope of -0.8, t is
                // 30. A level or climbing ray gets infinity and so fails the far clip test below.
                var t = ray.Direction.Y < 0f ? -ray.Origin.Y / ray.Direction.Y : float.PositiveInfinity;
                // The cap keeps the point finite, since infinity times a zero component would be
                // NaN.
                var hit = ray.Origin + (ray.Direction * MathF.Min(t, 1e4f));
                if (t > camera.FarClip || hit.X < groundMin.X || hit.X > groundMax.X || hit.Z < groundMin.Y || hit.Z > groundMax.Y)
                    failures.Add($"The {view} view of {focus} sees past the grounds at screen corner {corner}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>The corners of what the hedges round the grounds enclose, and the mall's middle.</summary>
    private IEnumerable<Vector3> Reachable()
    {
        var hedges = fixture.Host.World.Scenes.FindAll<BoxCollider>().Where(c => c.SceneObject.Name == "Hedge").Select(c => c.Bounds).ToList();
        Assert.NotEmpty(hedges);
        // These are the outer extents of all hedges together, so the corners lie a little beyond
        // where the hedges stop the hero.
        var min = hedges.Select(h => h.Min).Aggregate(Vector3.Min);
        var max = hedges.Select(h => h.Max).Aggregate(Vector3.Max);
        yield return Vector3.Zero;
        foreach (var x in new[] { min.X, max.X })
            foreach (var z in new[] { min.Z, max.Z })
                yield return new Vector3(x, 0f, z);
    }
}
