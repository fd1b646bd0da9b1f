using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game.Cleaning;

/// <summary>Trails a target, covering a share of the gap each frame proportional to its speed, and snaps on when close.</summary>
public sealed class FollowJoint : Component
{
    public const float SnapDistance = 0.1f;

    public Transform? TargetTransform;
    public float Speed = 5f;

    public Vector3 Direction { get; private set; }

    protected override void Update()
    {
        if (TargetTransform == null) return;
        var target = TargetTransform.Position;
        if (Vector3.Distance(Transform.Position, target) <= SnapDistance)
        {
            Transform.Position = target;
            Direction = Vector3.Zero;
            return;
        }

        Direction = target - Transform.Position;
        // A long frame or a high speed would carry it past the target: it goes no further than onto it.
        Transform.Position += Direction * MathF.Min(1f, Speed * World.Time.DeltaTime);
    }
}
