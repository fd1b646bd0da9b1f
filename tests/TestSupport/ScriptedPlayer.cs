using System.Numerics;
using Mall.Engine;
using Mall.Engine.Hosting;
using Mall.Engine.Navigation;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;

namespace Mall.TestSupport;

/// <summary>
/// A player's finger on a running game: it walks the hero with the on-screen joystick along the
/// navigation mesh's path (pressing open floor and dragging towards the next corner, seen
/// through the camera of the moment) and taps the interface. Every frame goes through
/// <see cref="Step"/>: <paramref name="frame"/> runs it (a bench times it there) and
/// <paramref name="afterFrame"/> looks at the game after it.
/// </summary>
public sealed class ScriptedPlayer(GameRun run, Action? afterFrame = null, Action<World>? frame = null)
{
    // The headless screen is 540 x 960; this point is open floor, away from every control.
    private static readonly Vector2 Touch = new(270, 620);
    private const float Drag = 120f;
    private const float CornerReach = 0.25f;
    private const float SnapDistance = 3f;

    private readonly NavPath path = new(64);

    public HeadlessHost Host => run.Host;

    public Transform Hero => run.Resolve<Hero>().Transform;

    /// <summary>Runs one frame of the game.</summary>
    public void Step()
    {
        if (frame == null) Host.World.Frame(HeadlessHost.FrameTime);
        else frame(Host.World);
        afterFrame?.Invoke();
    }

    /// <summary>Walks the hero along the mesh's path to within <paramref name="near"/> of <paramref name="target"/>, then lets go; false if it never got there.</summary>
    public bool WalkTo(Vector3 target, float near = 0.35f, float maxSeconds = 20f)
    {
        var end = Host.World.Time.Time + maxSeconds;
        var input = Host.World.Input.Next;
        var corner = Plan(target);
        input.PointerPosition = Touch;
        input.PointerDown = true;
        Step();
        while (Flat(target - Hero.Position).Length() > near && Host.World.Time.Time < end)
        {
            while (corner < path.CornerCount - 1 && Flat(path[corner] - Hero.Position).Length() <= CornerReach) corner++;
            var to = Flat((corner < path.CornerCount ? path[corner] : target) - Hero.Position);
            if (to.LengthSquared() > 1e-6f) input.PointerPosition = Touch + (Screen(Vector3.Normalize(to)) * Drag);
            Step();
        }

        input.PointerDown = false;
        StandFor(2);
        return Flat(target - Hero.Position).Length() <= near + 0.3f;
    }

    /// <summary>Stands still until <paramref name="done"/> holds or the time is up.</summary>
    public bool StandUntil(Func<bool> done, float maxSeconds)
    {
        var end = Host.World.Time.Time + maxSeconds;
        while (!done() && Host.World.Time.Time < end) Step();
        return done();
    }

    public void StandFor(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Presses and releases the finger at <paramref name="screenPoint"/> (screen pixels, y down).</summary>
    public void Tap(Vector2 screenPoint)
    {
        var input = Host.World.Input.Next;
        input.PointerPosition = screenPoint;
        input.PointerDown = true;
        Step();
        input.PointerDown = false;
        Step();
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The path from the hero to the target on every area; the first corner worth walking to.</summary>
    private int Plan(Vector3 target)
    {
        var mesh = Host.World.Navigation;
        var to = mesh.SamplePosition(target, SnapDistance, NavMesh.AllAreas, out var hit) ? hit.Position : target;
        mesh.CalculatePath(Hero.Position, to, NavMesh.AllAreas, path);
        return Math.Min(1, path.CornerCount);
    }

    /// <summary>The drag direction on the screen (y down) that walks the hero along the floor direction <paramref name="world"/>.</summary>
    private Vector2 Screen(Vector3 world)
    {
        var camera = Camera.Main(Host.World)!.Transform;
        var forward = Vector3.Normalize(Flat(camera.Forward));
        var right = Vector3.Normalize(Flat(camera.Right));
        return new Vector2(Vector3.Dot(world, right), -Vector3.Dot(world, forward));
    }
}
