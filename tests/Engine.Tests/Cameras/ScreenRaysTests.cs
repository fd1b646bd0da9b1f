/*
 * Checks the camera's conversions between world points, screen points and rays. A screen point
 * holds pixels in X and Y, counted from the top left corner, and the depth in front of the camera
 * in Z. Each test places a camera with MakeCamera, projects points whose place relative to it is
 * known, and compares the result, or converts it back to the world.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Cameras;

public sealed class ScreenRaysTests
{
    /// <summary>
    /// The centre is (270, 480), which the checks on halves below compare with.
    /// </summary>
    private static readonly Vector2 Portrait = new(540, 960);

    public static TheoryData<float, float, float> WorldPoints => new()
    {
        { 0f, 0f, 0f },
        { 3f, 1f, 4f },
        { -6f, 0f, 12f },
        { 10f, -2f, 30f },
        { 1.5f, 8f, -1f },
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void AProjectedPointComesBackFromItsScreenPointAndLiesOnItsRay(float x, float y, float z)
    {
        using var host = TestHost.Create(out var scene);
        var camera = MakeCamera(scene, new Vector3(1f, 12f, -10f), EulerAngles.ToQuaternion(40f, 15f, 0f), 50f);
        var world = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(world, Portrait);
        // The depth is checked first, because a point behind the camera could not lie on the ray
        // that is tested next.
        Assert.True(screen.Z > 0f, $"{world} should be in front, depth {screen.Z}");
        Approx.Equal(world, camera.ScreenToWorldPoint(screen, Portrait), 1e-3f);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), Portrait);
        Assert.Equal(1f, ray.Direction.Length(), 1e-4f);
        // The direction has length 1, so the dot product is the distance along the ray to the spot
        // nearest the point. GetPoint gives the point back only if the ray passes through it.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(along > 0f);
        Approx.Equal(world, ray.GetPoint(along), 1e-3f);
    }

    [Fact]
    public void APointStraightAheadIsAtTheScreenCentreAndItsRayStartsOnTheNearPlane()
    {
        using var host = TestHost.Create(out var scene);
        var rotation = EulerAngles.ToQuaternion(30f, -60f, 0f);
        var camera = MakeCamera(scene, new Vector3(2f, 3f, 4f), rotation, 40f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);

        // No screen size is passed here, yet the centre of a 540 by 960 screen is expected, so the
        // host's own screen has to have that size.
        var screen = camera.WorldToScreenPoint(camera.Transform.Position + (forward * 7f));
        var ray = camera.ScreenPointToRay(Portrait / 2f);

        // Depth is the distance along the view direction in world units, here 7, and not a value
        // scaled to between 0 and 1.
        Approx.Equal(new Vector3(270f, 480f, 7f), screen, 1e-3f);
        Approx.Equal(forward, ray.Direction);
        Approx.Equal(camera.Transform.Position + (forward * camera.NearClip), ray.Origin);
    }

    /// <summary>
    /// A null leaves that half unchecked: a point on one axis projects onto the centre line of the
    /// other, where neither half is right.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 5f, true, null)]
    [InlineData(-1f, 0f, 5f, false, null)]
    [InlineData(0f, 1f, 5f, null, true)]
    [InlineData(0f, -1f, 5f, null, false)]
    public void RightIsTheRightHalfAndUpIsTheUpperHalf(float x, float y, float z, bool? rightHalf, bool? upperHalf)
    {
        using var host = TestHost.Create(out var scene);
        var camera = MakeCamera(scene, Vector3.Zero, Quaternion.Identity, 60f);

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z), Portrait);

        if (rightHalf is { } right) Assert.Equal(right, screen.X > 270f);
        // Y grows downwards on the screen, so the upper half has the smaller values.
        if (upperHalf is { } upper) Assert.Equal(upper, screen.Y < 480f);
    }

    [Fact]
    public void APointBehindTheCameraHasNegativeDepth()
    {
        using var host = TestHost.Create(out var scene);
        // A yaw of 90 degrees turns the view from +Z to +X, so x = -4 lies behind the camera and x
        // = 4 in front.
        var camera = MakeCamera(scene, new Vector3(0f, 5f, 0f), EulerAngles.ToQuaternion(0f, 90f, 0f), 40f);

        Assert.True(camera.WorldToScreenPoint(new Vector3(-4f, 5f, 0f)).Z < 0f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(4f, 5f, 0f)).Z > 0f);
    }

    private static Camera MakeCamera(Scene scene, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        var camera = scene.Create("camera").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Transform.SetPositionAndRotation(position, rotation);
        return camera;
    }
}
