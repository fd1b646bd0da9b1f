using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Rendering;
using Mall.Engine.UI;

namespace Mall.Game.Services;

/// <summary>
/// Turns the on-screen joystick into a direction on the ground plane as the camera sees it: up on
/// the stick walks away from the camera. The direction is the stick's deflection turned by the
/// camera's whole rotation and flattened, so a steep camera shortens the forward part.
/// </summary>
public sealed class InputReader(FloatingJoystick joystick, PlayerInput playerInput) : ITickable
{
    public void Tick()
    {
        if (!joystick.IsOperated)
        {
            playerInput.IsInput = false;
            playerInput.WorldSpaceDirection = Vector3.Zero;
            return;
        }

        var amount = joystick.Amount;
        var camera = Camera.Main(joystick.World);
        var rotation = camera != null ? camera.Transform.Rotation : Quaternion.Identity;
        var direction = Vector3.Transform(new Vector3(amount.X, 0f, amount.Y), rotation);
        playerInput.IsInput = true;
        playerInput.WorldSpaceDirection = direction with { Y = 0f };
    }
}
