using System.Numerics;
using Mall.Engine;
using Mall.Engine.Scenes;

namespace Mall.Game.Misc;

/// <summary>
/// The walker of a guest pushing a cart: it steers like a vehicle, turning towards the corner
/// (sharper within the last unit before it) and always moving along its own facing. Its step
/// never goes past the remaining distance to the corner, so a slow frame can't make it overshoot
/// and swing back across a corner.
/// </summary>
public sealed class CartNavMeshAgent : Component, INavMeshAgent
{
    public float Speed = 2f;

    /// <summary>Turning rate.</summary>
    public float rotSpeed = 10f;

    private readonly NavMeshWalk walk = new();

    public bool IsMoving => walk.HasDestination;

    public void SetDestination(Vector3 destination, Action<bool>? onCompleted) => walk.Set(World, Transform.Position, destination, onCompleted);

    public void Stop() => walk.Finish(false);

    /// <summary>A cart stays where it is.</summary>
    public void ResetPosition()
    {
    }

    protected override void Update()
    {
        walk.ReportFailure(World);
        if (!walk.HasDestination) return;
        var dt = World.Time.DeltaTime;
        var corner = walk.Path[walk.CurrentCorner];
        var offset = corner - Transform.Position;
        var distance = offset.Length();
        if (distance > 1e-5f)
        {
            var target = Rotations.LookRotation(offset / distance);
            var t = Math.Clamp(1f - Math.Clamp(distance, 0f, 1f) + (rotSpeed * dt), 0f, 1f);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, t);
        }

        var step = MathF.Min(MathF.Min(Speed * dt, Speed), distance);
        Transform.Position += Transform.Forward * step;
        if (distance < NavMeshWalk.ReachDistance) walk.CornerReached();
    }
}
