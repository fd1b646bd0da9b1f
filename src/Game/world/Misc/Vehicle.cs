using System.Numerics;
using Mall.Engine;
using Mall.Engine.Scenes;
using Mall.Game.Characters;

namespace Mall.Game.Misc;

/// <summary>
/// The vehicle the hero can drive. Entering seats the driver: the vehicle rides along as the
/// driver's child, the carried stack moves onto its freight point and the driver plays the
/// driving pose. Leaving parks it where it stands, puts the driver one unit to its right and
/// gives the stack back to the bone it followed. It remembers where it stood at the start, so
/// it can be sent back to its parking place.
/// </summary>
public sealed class Vehicle : Component
{
    public const string DrivingState = "Driving";
    public const string IdleState = "Idle";

    /// <summary>Where the vehicle sits under its driver while driven.</summary>
    public Vector3 localPosition;

    /// <summary>How the vehicle is turned under its driver while driven, Euler degrees.</summary>
    public Vector3 localRotation;

    /// <summary>Shown only while the vehicle is driven.</summary>
    public SceneObject? enableZone;

    /// <summary>Where the driver's carried stack rides while driving.</summary>
    public Transform freightAttachPoint = null!;

    private Transform? defaultHandBone;
    private BoneAttacher? boneAttacher;
    private ICharacterView? characterView;
    private Transform? owner;
    private Vector3 spawnPosition;
    private Quaternion spawnRotation = Quaternion.Identity;

    /// <summary>Someone sits in the vehicle: entered and not yet left.</summary>
    public bool IsDriven => owner != null;

    public void Enter(Transform owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
        owner.Position = Transform.Position;
        owner.Rotation = Transform.Rotation * EulerAngles.ToQuaternion(localRotation);
        Transform.SetParent(owner, keepWorld: false);
        Transform.LocalPosition = localPosition;
        Transform.LocalEulerAngles = localRotation;
        enableZone?.SetActive(true);

        boneAttacher = owner.SceneObject.GetComponentInChildren<HandsPile>()?.GetComponentInParent<BoneAttacher>();
        if (boneAttacher != null)
        {
            defaultHandBone = boneAttacher.Bone;
            boneAttacher.Bone = freightAttachPoint;
        }

        characterView = owner.SceneObject.GetComponent<ICharacterView>();
        characterView?.Play(DrivingState);
    }

    /// <summary>Parks the vehicle where it stands; does nothing while nobody drives it.</summary>
    public void Exit()
    {
        if (owner == null) return;
        characterView?.Play(IdleState);
        if (boneAttacher != null) boneAttacher.Bone = defaultHandBone;
        enableZone?.SetActive(false);
        Transform.SetParent(null, keepWorld: true);
        if (owner.SceneObject.IsAlive()) owner.Position = Transform.Position + Transform.Right;
        owner = null;
        boneAttacher = null;
        characterView = null;
        defaultHandBone = null;
    }

    /// <summary>Back to where the vehicle stood when the scene started.</summary>
    public void ResetPosition()
    {
        Transform.Position = spawnPosition;
        Transform.Rotation = spawnRotation;
    }

    protected override void Awake()
    {
        spawnPosition = Transform.Position;
        spawnRotation = Transform.Rotation;
    }
}
