/*
 * Checks the mall's shell as a player would see it: the camera and sun, the room layout, and faces
 * that would flicker. The constructor loads the shell alone into a headless host and runs a frame
 * before the assertions. The layout test reads the static MallLayout, while the face test collects
 * the registered mesh renderers and leaves the geometry to ShellFaces.
 */
using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine.Hosting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Game.Tests.Content;

public sealed class MallShellSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public MallShellSceneTests()
    {
        TagsAndLayers.DeclareIn(host.World);
        host.World.Scenes.Register(MallShellScene.Name, MallShellScene.Build);
        host.World.Scenes.Load(MallShellScene.Name);
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Is_seen_through_a_main_camera_looking_down_at_the_follow_angle_under_a_sun()
    {
        var camera = Camera.Main(host.World);
        Assert.NotNull(camera);
        Assert.True(camera.SceneObject.CompareTag(Tags.MainCamera));
        var forward = camera.Transform.Forward;
        // For a unit forward vector, -Y is the sine of the downward angle: a Y of -0.788 gives
        // about 52 degrees, within the range.
        var pitch = MathF.Asin(-forward.Y) * 180f / MathF.PI;
        Assert.InRange(pitch, 50f, 55f);
        Assert.True(forward.Z > 0f, "The follow camera looks along +Z, from the entrance into the mall.");

        var sun = host.World.Scenes.FindFirst<SceneLight>();
        Assert.NotNull(sun);
        Assert.True(sun.Direction.Y < -0.5f, "The sun shines from above.");
    }

    [Fact]
    public void Rooms_and_stalls_stand_apart_inside_the_outer_walls()
    {
        var spots = MallLayout.AllRooms;
        Assert.Equal(13, spots.Count);
        var limit = MallLayout.HalfWidth;
        foreach (var spot in spots)
        {
            Assert.InRange(spot.MinX, -limit, limit);
            Assert.InRange(spot.MaxX, -limit, limit);
            Assert.InRange(spot.MinZ, MallLayout.MinZ, MallLayout.MaxZ);
            Assert.InRange(spot.MaxZ, MallLayout.MinZ, MallLayout.MaxZ);
        }

        for (var i = 0; i < spots.Count; i++)
            for (var j = i + 1; j < spots.Count; j++)
            {
                var (a, b) = (spots[i], spots[j]);
                // The smaller maximum less the larger minimum is the shared length on an axis.
                // Spans 0 to 4 and 3 to 6 share 1; spans that merely touch share 0. Rooms overlap
                // if both axes share more than 0.01, so common walls are allowed.
                var overlap = MathF.Min(a.MaxX, b.MaxX) - MathF.Max(a.MinX, b.MinX) > 0.01f
                    && MathF.Min(a.MaxZ, b.MaxZ) - MathF.Max(a.MinZ, b.MinZ) > 0.01f;
                Assert.False(overlap, $"{a.Name} and {b.Name} overlap.");
            }
    }

    /// <summary>
    /// Two opaque faces in one plane, facing the same way and overlapping, flicker as the depth
    /// test picks one or the other from pixel to pixel.
    /// </summary>
    [Fact]
    public void No_two_faces_of_different_colours_share_a_plane_where_they_overlap()
    {
        var faces = ShellFaces.Of(RenderRegistry.Of(host.World).Items.OfType<MeshRenderer>());
        // Guards against a pass with hardly anything compared, for instance if few renderers were
        // registered.
        Assert.True(faces.Count > 500, $"Only {faces.Count} faces were checked.");
        var clashes = new List<string>();
        for (var i = 0; i < faces.Count; i++)
            for (var j = i + 1; j < faces.Count; j++)
                if (faces[i].Clashes(faces[j])) clashes.Add($"{faces[i].Owner} / {faces[j].Owner}");
        Assert.Empty(clashes);
    }
}
