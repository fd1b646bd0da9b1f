using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;

namespace Mall.Game.Tests.Cleaning;

/// <summary>
/// Walks the hero of a running game with the on-screen joystick, as a player's finger would: it
/// presses the middle of the screen and drags towards where the hero should go, seen through the
/// camera of the moment.
/// </summary>
internal sealed class HeroPilot(GameRun run)
{
    // The headless screen is 540 x 960; its middle is open floor, away from every control.
    private static readonly Vector2 Touch = new(270, 620);
    private const float Drag = 120f;

    public Transform Hero => run.Resolve<Hero>().Transform;

    private HeadlessHost Host => run.Host;

    /// <summary>Drags towards <paramref name="target"/> until the hero is within <paramref name="near"/> of it; false if it never gets there.</summary>
    public bool WalkTo(Vector3 target, float near = 0.35f, float maxSeconds = 20f)
    {
        var input = Host.World.Input.Next;
        var end = Host.World.Time.Time + maxSeconds;
        input.PointerPosition = Touch;
        input.PointerDown = true;
        Host.RunFrames(1);
        while (Host.World.Time.Time < end)
        {
            var to = target - Hero.Position;
            to.Y = 0f;
            if (to.Length() <= near) break;
            input.PointerPosition = Touch + Screen(Vector3.Normalize(to)) * Drag;
            Host.World.Frame(HeadlessHost.FrameTime);
        }

        input.PointerDown = false;
        Host.RunFrames(2);
        var left = target - Hero.Position;
        left.Y = 0f;
        return left.Length() <= near + 0.3f;
    }

    /// <summary>Stands still until <paramref name="done"/> holds or the time is up.</summary>
    public bool StandUntil(Func<bool> done, float maxSeconds)
    {
        var end = Host.World.Time.Time + maxSeconds;
        while (!done() && Host.World.Time.Time < end) Host.World.Frame(HeadlessHost.FrameTime);
        return done();
    }

    /// <summary>The drag direction on the screen (y down) that walks the hero along the floor direction <paramref name="world"/>.</summary>
    private Vector2 Screen(Vector3 world)
    {
        var camera = Camera.Main(Host.World)!.Transform;
        var forward = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));
        var right = Vector3.Normalize(new Vector3(camera.Right.X, 0f, camera.Right.Z));
        return new Vector2(Vector3.Dot(world, right), -Vector3.Dot(world, forward));
    }
}
