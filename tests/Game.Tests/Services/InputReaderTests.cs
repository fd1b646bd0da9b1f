/*
 * Checks how the reader turns the stick into a direction on the floor, as seen by the camera, and
 * writes it to PlayerInput. A key goes into the input of the next frame, a host frame makes that
 * input current, and only then does Tick read it, so the tests must keep this order. The
 * constructor sets up the tagged camera and the joystick before it makes the reader.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Input;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Services;

namespace Mall.Game.Tests.Services;

public sealed class InputReaderTests : IDisposable
{
    private readonly SceneFixture fixture = new();
    private readonly PlayerInput playerInput = new();
    private readonly FloatingJoystick joystick;
    private readonly InputReader reader;
    private readonly Transform camera;

    public InputReaderTests()
    {
        camera = fixture.Add(new Camera(), "MainCamera").Transform;
        // The reader is not handed the camera, so it has to find it through the scene; the tag is
        // in place before the reader is made.
        camera.SceneObject.Tag = Tags.MainCamera;
        joystick = fixture.Add(new FloatingJoystick(), "Joystick");
        reader = new InputReader(joystick, playerInput);
    }

    public void Dispose() => fixture.Dispose();

    // Stick up walks away from the camera, stick right walks to the camera's right; the camera's
    // pitch shortens only the part along its view.
    public static TheoryData<float, float, Key, float, float> Cases => new()
    {
        { 0, 0, Key.W, 0, 1 },
        { 0, 0, Key.D, 1, 0 },
        { 0, 90, Key.W, 1, 0 },
        { 0, 90, Key.D, 0, -1 },
        { 0, 180, Key.A, 1, 0 },
        { 60, 0, Key.W, 0, 0.5f },
        { 60, 0, Key.D, 1, 0 },
        { 60, -90, Key.S, 0.5f, 0 },
    };

    /// <summary>
    /// A pitch of 60 degrees leaves W with cos 60 = 0.5, so the flattened direction is not
    /// stretched back to full length. With yaw -90 the camera looks along -X, so S points along +X,
    /// again at 0.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_stick_is_turned_by_the_camera_and_flattened_onto_the_floor(float pitch, float yaw, Key key, float x, float z)
    {
        camera.Rotation = EulerAngles.ToQuaternion(pitch, yaw, 0);
        fixture.Host.World.Input.Next.SetKey(key, true);
        fixture.Host.RunFrames(1);

        reader.Tick();

        Assert.True(playerInput.IsInput);
        var direction = playerInput.WorldSpaceDirection;
        // Height must be exactly zero, while X and Z are compared to four decimals because the
        // rotation leaves rounding errors.
        Assert.Equal(0f, direction.Y);
        Assert.Equal(x, direction.X, 4);
        Assert.Equal(z, direction.Z, 4);
    }

    [Fact]
    public void Letting_go_gives_no_input_and_no_direction_in_the_same_frame()
    {
        fixture.Host.World.Input.Next.SetKey(Key.W, true);
        fixture.Host.RunFrames(1);
        reader.Tick();
        Assert.True(playerInput.IsInput);

        fixture.Host.World.Input.Next.SetKey(Key.W, false);
        fixture.Host.RunFrames(1);
        // This one tick after the release must clear both the flag and the direction; a stick that
        // eased back over several frames would fail.
        reader.Tick();

        Assert.False(playerInput.IsInput);
        Assert.Equal(Vector3.Zero, playerInput.WorldSpaceDirection);
    }
}
