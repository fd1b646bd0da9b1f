/*
 * Sets key state for the coming frame, steps the world, and checks that a press lasts exactly one
 * frame.
 */
using Mall.Engine.Input;

namespace Mall.Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>
    /// The rows are a tap released before the frame, a press still held, and a key seen only as
    /// held, with no press reported.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void AKeyPressedBetweenFramesIsPressedForOneFrameWhetherOrNotItIsStillHeld(bool stillHeld, bool reportedAsPress)
    {
        var world = new World();
        if (reportedAsPress) world.Input.Next.Press(Key.Space);
        world.Input.Next.SetKey(Key.Space, stillHeld);

        world.Frame(0.02f);
        Assert.Equal((true, stillHeld), (world.Input.WasPressed(Key.Space), world.Input.IsHeld(Key.Space)));

        world.Frame(0.02f);
        Assert.False(world.Input.WasPressed(Key.Space));
    }
}
