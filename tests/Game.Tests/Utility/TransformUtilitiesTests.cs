/*
 * Tests three kinds of transform helper: a locker that holds a world rotation, a blender between
 * two poses, and vector conversions onto the floor plane. The locker works as frames run, so its
 * test turns the parent between two frames. The blender acts within the call itself and needs only
 * an object in the fixture's scene.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Game.Utility;

namespace Mall.Game.Tests.Utility;

public sealed class TransformUtilitiesTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(TransformLocker.Axis.Rotation, true)]
    [InlineData(TransformLocker.Axis.RotY, false)]
    [InlineData(TransformLocker.Axis.RotX | TransformLocker.Axis.RotY | TransformLocker.Axis.PosX, false)]
    public void Only_all_three_rotation_axes_lock_the_world_rotation(TransformLocker.Axis axis, bool locked)
    {
        var parent = fixture.Scene.Create("Parent");
        var child = fixture.Scene.Create("Child", parent);
        child.AddComponent(new TransformLocker { axis = axis });
        // Runs the locker once while parent and child are both unrotated, so identity is the
        // rotation it has to hold.
        fixture.Host.RunFrames(1);

        parent.Transform.Rotation = Rotations.Yaw(90);
        fixture.Host.RunFrames(1);

        // A locked child keeps its world rotation at identity; an unlocked one turns the full 90
        // degrees with its parent.
        var unchanged = Rotations.Angle(child.Transform.Rotation, Quaternion.Identity) < 0.01f;
        Assert.Equal(locked, unchanged);
    }

    [Theory]
    [InlineData(0.5f, 5f, 45f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(2f, 10f, 90f)]
    public void The_blender_clamps_and_blends_angles_as_plain_numbers(float value, float x, float yaw)
    {
        var blender = fixture.Add(new PositionBlender
        {
            basePos = Vector3.Zero,
            destinationPos = new Vector3(10, 0, 0),
            baseRotation = Vector3.Zero,
            destinationRotation = new Vector3(0, 90, 0),
        });

        blender.Set(value);

        // Value keeps the raw input while the pose is clamped: 2 reads back as 2, yet the pose
        // stops at x 10 and yaw 90, as it would for 1.
        Assert.Equal(value, blender.Value);
        Assert.Equal(x, blender.Transform.LocalPosition.X, 3);
        Assert.Equal(yaw, blender.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Saving_records_the_local_pose()
    {
        var blender = fixture.Add(new PositionBlender());
        blender.Transform.LocalPosition = new Vector3(1, 2, 3);
        blender.SaveBase();
        blender.Transform.LocalPosition = new Vector3(4, 5, 6);
        blender.SaveDestination();

        // The base is checked only after the second save, which must leave it alone.
        Assert.Equal(new Vector3(1, 2, 3), blender.basePos);
        Assert.Equal(new Vector3(4, 5, 6), blender.destinationPos);
    }

    [Fact]
    public void Floor_plane_conversions()
    {
        // To3XZ keeps z and flattens the height to 0, while the other two move y into z; hence 3
        // here and 2 below.
        Assert.Equal(new Vector3(1, 0, 3), new Vector3(1, 2, 3).To3XZ());
        Assert.Equal(new Vector3(1, 0, 2), new Vector3(1, 2, 3).Vector3XYtoXZ());
        Assert.Equal(new Vector3(1, 0, 2), new Vector2(1, 2).Vector2ToVector3XZ());
    }
}
