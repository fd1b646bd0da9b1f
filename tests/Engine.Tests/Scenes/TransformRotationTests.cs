/*
 * Checks the rotation conventions of the engine: Euler angles in degrees, the forward, right and
 * up directions they give, and rotations that look along a direction. Some tests set angles on a
 * transform in a fresh scene, others call the rotation helpers directly. Forward is +Z, right is
 * +X and up is +Y at rest, and the expected values rest on that.
 */
using System.Numerics;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Scenes;

public sealed class TransformRotationTests
{
    /// <summary>
    /// X stays within 90 degrees of level (330 is -30, 275 is -85). Beyond that a second triple
    /// describes the same rotation: pitch 100 equals pitch 80 with yaw and roll turned by 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(330f, 200f, 10f)]
    [InlineData(80f, 300f, 170f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(275f, 10f, 5f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("t").Transform;

        t.EulerAnglesDegrees = new Vector3(x, y, z);

        Approx.EqualAngles(new Vector3(x, y, z), t.EulerAnglesDegrees);
        // The object is a root, so its local angles and world angles must agree.
        Approx.EqualAngles(new Vector3(x, y, z), t.LocalEulerAngles);
        var back = t.EulerAnglesDegrees;
        Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 360f));
    }

    [Theory]
    [InlineData(90f, 0f, 0f)]
    [InlineData(-90f, 45f, 0f)]
    [InlineData(90f, 30f, 60f)]
    public void EulerAnglesAtStraightUpOrDownStillGiveTheSameRotation(float x, float y, float z)
    {
        var rotation = EulerAngles.ToQuaternion(x, y, z);

        // At a pitch of 90 or -90, yaw and roll turn about the same axis, so many triples fit:
        // (90, 30, 60) equals (90, 330, 0). The rotations are compared for that reason, not the
        // angles.
        Approx.Equal(rotation, EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(rotation)), 0.05f);
    }

    /// <summary>
    /// In the case (90, 90, 0), up goes from +Y to +Z by the pitch, then to +X by the yaw.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> DirectionCases => new()
    {
        // Euler angles, then the forward, right and up they give.
        { new(0, 0, 0), Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY },
        { new(0, 90, 0), Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY },
        { new(0, -90, 0), -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY },
        { new(90, 0, 0), -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ },
        { new(0, 0, 90), Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX },

        // Z, then X, then Y: pitching down first and then turning leaves forward pointing down.
        { new(90, 90, 0), -Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitX },
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(DirectionCases))]
    public void DirectionsFollowTheRotation(Vector3 euler, Vector3 forward, Vector3 right, Vector3 up)
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("t").Transform;

        t.EulerAnglesDegrees = euler;

        Approx.Equal(forward, t.Forward);
        Approx.Equal(right, t.Right);
        Approx.Equal(up, t.Up);
    }

    /// <summary>
    /// The last two are vertical or almost so, where world up is nearly parallel to forward and
    /// gives no usable sideways direction. None has to be normalized first.
    /// </summary>
    public static TheoryData<Vector3> LookDirections => new()
    {
        new(1, 0, 0), new(0, 0, -1), new(1, 1, 0), new(-2, -1, 3), new(0, 1, 0), new(0, -1, 0.0001f),
    };

    [Theory]
    [MemberData(nameof(LookDirections))]
    public void LookRotationPointsForwardWithUpright(Vector3 direction)
    {
        var rotation = Rotations.LookRotation(direction);

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        Approx.Equal(Vector3.Normalize(direction), forward);
        Assert.Equal(0f, Vector3.Dot(up, forward), 4);
        // Fixes the handedness: Y cross Z is X, so a mirrored basis fails here.
        Approx.Equal(Vector3.Cross(up, forward), right);
        // Near the vertical, up has to lie almost flat, so its sign is checked only for flatter
        // directions such as (1, 1, 0), whose normalized Y is about 0.71.
        if (MathF.Abs(Vector3.Normalize(direction).Y) < 0.99f) Assert.True(up.Y > 0, $"up {up} leans over");
    }

    [Fact]
    public void LookAtTurnsForwardTowardsTheTarget()
    {
        using var host = TestHost.Create(out var scene);
        var t = scene.Create("t").Transform;
        t.Position = new Vector3(1, 0, 1);

        // The target lies at (0, 0, -5) from the object, which makes forward -Z and the yaw 180.
        t.LookAt(new Vector3(1, 0, -4));

        Approx.Equal(-Vector3.UnitZ, t.Forward);
        Approx.EqualAngles(new Vector3(0, 180, 0), t.EulerAnglesDegrees);
    }
}
