/*
 * Tests two components that place an object by another one's pose: BoneAttacher, which keeps an
 * object on a bone, and BillboardRotator, which turns a label to the camera. Each test sets up
 * known poses, runs one frame so the component does its work, and compares the result in world
 * space.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Game.Tests.Characters;

public sealed class AttachmentTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_attached_object_sits_on_its_bone_shifted_in_its_parents_space(bool syncRotation)
    {
        var bone = fixture.Scene.Create("handR");
        // The bone and the parent get different yaws, 30 and 90 degrees, so the checks can tell
        // whose space shifts the offset and whose rotation the stack ends up with.
        bone.Transform.SetPositionAndRotation(new Vector3(2f, 1f, 3f), Rotations.Yaw(30f));
        var parent = fixture.Scene.Create("Hero");
        parent.Transform.Rotation = Rotations.Yaw(90f);
        var stack = fixture.Scene.Create("Stack", parent);
        var attacher = stack.AddComponent(new BoneAttacher { Bone = bone.Transform, Offset = new Vector3(0f, 0f, 0.15f), SyncRotation = syncRotation });

        fixture.Host.RunFrames(1);

        // The parent's local +Z is the world's +X once it has turned a quarter to the right.
        Assert.True(Vector3.Distance(new Vector3(2.15f, 1f, 3f), stack.Transform.Position) < 1e-4f, $"At {stack.Transform.Position}.");
        // Without rotation syncing the stack keeps its local rotation, and so turns with its
        // parent.
        var expected = syncRotation ? bone.Transform.Rotation : parent.Transform.Rotation;
        Assert.Equal(0f, Rotations.Angle(expected, stack.Transform.Rotation), 2);

        // Without a bone it stays where it is.
        attacher.Bone = null;
        // The old bone moves away first, so a reference still in use would drag the stack along on
        // the forced update.
        bone.Transform.Position = Vector3.Zero;
        attacher.ForceUpdate();
        Assert.True(Vector3.Distance(new Vector3(2.15f, 1f, 3f), stack.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_billboard_turns_its_face_to_the_camera_parallel_to_the_view()
    {
        var camera = fixture.Scene.Create("MainCamera");
        camera.Tag = Tags.MainCamera;
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 20f, -20f), EulerAngles.ToQuaternion(45f, 10f, 0f));
        camera.AddComponent(new Camera());
        var label = fixture.Add(new BillboardRotator(), "Label");

        fixture.Host.RunFrames(1);

        // The label stands at the origin, where the direction to the camera has no x part, while
        // the view is yawed by 10 degrees. Only copying the view's orientation passes; aiming at
        // the camera's position would not.
        Assert.True(Vector3.Distance(-camera.Transform.Forward, label.Transform.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(camera.Transform.Up, label.Transform.Up) < 1e-4f);
    }
}
