using System.Numerics;
using Mall.Engine;
using Mall.Engine.Navigation;

namespace Mall.Game;

/// <summary>
/// The request state both navigation agents share: the snapped destination, the corners, the
/// corner being walked to and the one pending callback. A request without a complete path
/// answers false one frame later, so no caller waits forever on a walk that never began.
/// </summary>
internal sealed class NavMeshWalk
{
    /// <summary>The areas guests and staff walk on: 0 (corridors) and 2 (rooms).</summary>
    public const int AreaMask = 5;

    /// <summary>How far off the mesh a destination or a reset position may lie and still be moved onto it.</summary>
    public const float SnapDistance = 3f;

    /// <summary>A corner closer than this counts as reached.</summary>
    public const float ReachDistance = 0.1f;

    private Action<bool>? onCompleted;
    private Action<bool>? failed;
    private long failedInFrame;

    public NavPath Path { get; } = new();

    public int CurrentCorner { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasDestination { get; private set; }

    public void Set(World world, Vector3 from, Vector3 destination, Action<bool>? callback)
    {
        var mesh = world.Navigation;
        if (mesh.SamplePosition(destination, SnapDistance, AreaMask, out var hit)) destination = hit.Position;
        mesh.CalculatePath(from, destination, AreaMask, Path);
        CurrentCorner = 0;

        // A newer request replaces the old one whatever becomes of it: its callback is never called.
        onCompleted = null;
        failed = null;
        if (Path.Status != NavPathStatus.Complete || Path.CornerCount == 0)
        {
            HasDestination = false;
            failed = callback;
            failedInFrame = world.Time.FrameCount;
            return;
        }

        Destination = destination;
        HasDestination = true;
        onCompleted = callback;
    }

    /// <summary>Answers a request that could not start, once the frame it was made in is over.</summary>
    public void ReportFailure(World world)
    {
        if (failed == null || world.Time.FrameCount <= failedInFrame) return;
        var callback = failed;
        failed = null;
        callback(false);
    }

    /// <summary>Moves on past a reached corner; after the last one the walk ends and its callback hears true.</summary>
    public void CornerReached()
    {
        CurrentCorner++;
        if (CurrentCorner < Path.CornerCount) return;
        Finish(true);
    }

    /// <summary>Ends the walk; the pending callback hears <paramref name="reached"/>.</summary>
    public void Finish(bool reached)
    {
        HasDestination = false;
        var callback = onCompleted ?? failed;
        onCompleted = null;
        failed = null;
        callback?.Invoke(reached);
    }
}
