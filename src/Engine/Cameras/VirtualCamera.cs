using System.Numerics;
using Mall.Engine.Collections;
using Mall.Engine.Scenes;

namespace Mall.Engine.Cameras;

/// <summary>
/// A view the <see cref="CameraBrain"/> can show. With a <see cref="Follow"/> target it places
/// itself by its <see cref="Transposer"/>: the tracked point minus its forward times the camera
/// distance, its transform's rotation giving the angle it looks from (tween that rotation to
/// swing it around the target). With a <see cref="LookAt"/> target other than the followed one
/// it turns to face that target. Without targets it is where its transform is. The brain picks
/// the active one with the highest <see cref="Priority"/>, the last activated on a tie.
/// </summary>
public sealed class VirtualCamera : Component, ISlotted
{
    private const float LogResidual = 4.60517f; // ln(100): damping times cover 99% of a move.

    private Vector3 tracked;
    private bool hasTracked;
    private Transform? follow;

    public int Priority { get; set; } = 10;

    public Transform? Follow
    {
        get => follow;
        set
        {
            if (follow == value) return;
            follow = value;
            hasTracked = false;
        }
    }

    public Transform? LookAt { get; set; }

    /// <summary>Vertical field of view in degrees, given to the main camera while this one is live.</summary>
    public float FieldOfView { get; set; } = 40f;

    public FramingTransposer Transposer { get; } = new();

    /// <summary>What this camera shows, as of the camera rig's last pass.</summary>
    public CameraState State { get; private set; }

    /// <summary>Whether a brain shows this camera now, alone or as part of a blend.</summary>
    /// <remarks>Hides the engine's internal lifecycle flag of the same name, which <see cref="Component.IsActiveAndEnabled"/> reports.</remarks>
    public new bool IsLive => IsActiveAndEnabled && World.CameraRig.IsLive(this);

    internal long ActivationOrder { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    int ISlotted.RegistryIndex { get => RegistryIndex; set => RegistryIndex = value; }

    /// <summary>Drops the damping's memory, so the next pass frames the target exactly (after a teleport).</summary>
    public void Snap() => hasTracked = false;

    internal void UpdateState(float deltaTime)
    {
        var t = Transform;
        var rotation = t.Rotation;
        var target = Alive(follow) ? follow!.Position + Transposer.TrackedObjectOffset : (Vector3?)null;
        Vector3 position;
        if (target is { } goal)
        {
            tracked = hasTracked ? Damp(tracked, goal, rotation, deltaTime) : goal;
            hasTracked = true;
            position = tracked - (Vector3.Transform(Vector3.UnitZ, rotation) * Transposer.CameraDistance);
            t.Position = position;
        }
        else
        {
            position = t.Position;
        }

        if (Alive(LookAt) && LookAt != follow)
        {
            var toTarget = LookAt!.Position - position;
            if (toTarget.LengthSquared() > 1e-10f) rotation = Rotations.LookRotation(toTarget);
        }

        State = new CameraState(position, rotation, FieldOfView);
    }

    protected override void OnEnable()
    {
        hasTracked = false;
        World.CameraRig.Add(this);
    }

    protected override void OnDisable() => World.CameraRig.Remove(this);

    private Vector3 Damp(Vector3 from, Vector3 to, Quaternion rotation, float deltaTime)
    {
        var inverse = Quaternion.Inverse(rotation);
        var local = Vector3.Transform(to - from, inverse);
        var damping = Transposer.Damping;
        local = new Vector3(local.X * Fraction(damping.X, deltaTime), local.Y * Fraction(damping.Y, deltaTime), local.Z * Fraction(damping.Z, deltaTime));
        return from + Vector3.Transform(local, rotation);
    }

    private static bool Alive(Transform? t) => t != null && t.SceneObject.IsAlive();

    // Frame-rate independent: two half steps cover as much as one whole.
    private static float Fraction(float damping, float deltaTime) =>
        damping > 0f ? 1f - MathF.Exp(-LogResidual * deltaTime / damping) : 1f;
}
