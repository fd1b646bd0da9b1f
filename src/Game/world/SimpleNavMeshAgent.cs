using System.Numerics;
using Mall.Engine;
using Mall.Engine.Scenes;

namespace Mall.Game;

/// <summary>
/// The ordinary walker: heads straight for each corner of its path, turning to face it, and
/// stops exactly on a corner it would overshoot. Disabling it pauses the walk.
/// </summary>
public sealed class SimpleNavMeshAgent : Component, INavMeshAgent
{
    /// <summary>Walking speed in units per second.</summary>
    public float Speed = 2f;

    private readonly NavMeshWalk walk = new();

    public bool IsMoving => walk.HasDestination;

    public void SetDestination(Vector3 destination, Action<bool>? onCompleted) => walk.Set(World, Transform.Position, destination, onCompleted);

    /// <summary>Ends the walk; a pending callback hears false.</summary>
    public void Stop() => walk.Finish(false);

    /// <summary>Moves the agent onto the mesh point nearest to it within 3 units, if there is one.</summary>
    public void ResetPosition()
    {
        if (World.Navigation.SamplePosition(Transform.Position, NavMeshWalk.SnapDistance, NavMeshWalk.AreaMask, out var hit)) Transform.Position = hit.Position;
    }

    protected override void Update()
    {
        walk.ReportFailure(World);
        if (!walk.HasDestination) return;
        var dt = World.Time.DeltaTime;
        var corner = walk.Path[walk.CurrentCorner];
        var position = Transform.Position;
        var offset = corner - position;
        var distance = offset.Length();
        if (distance > 1e-5f)
        {
            var direction = offset / distance;
            var targetYaw = EulerAngles.FromQuaternion(Rotations.LookRotation(direction)).Y;
            var euler = Transform.EulerAnglesDegrees;
            var t = Math.Clamp(60f * dt, 0f, 1f);
            Transform.EulerAnglesDegrees = new Vector3(euler.X, euler.Y + ((targetYaw - euler.Y) * t), euler.Z);
        }

        var step = Speed * dt;
        Transform.Position = distance <= step ? corner : position + (offset / distance * step);
        if (distance < NavMeshWalk.ReachDistance) walk.CornerReached();
    }
}
