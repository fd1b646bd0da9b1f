using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Game;

/// <summary>Keeps an object on a bone after the animation has posed it (a carried stack, a hat, a stream's end).</summary>
public sealed class BoneAttacher : Component
{
    /// <summary>The transform to follow; nothing happens while it is unset.</summary>
    public Transform? Bone;

    public bool SyncRotation = true;

    /// <summary>Added to the local position after the snap, so it is measured in the parent's space.</summary>
    public Vector3 Offset;

    /// <summary>Runs the step at once, without waiting for the late update.</summary>
    public void ForceUpdate() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Bone == null) return;
        Transform.Position = Bone.Position;
        Transform.LocalPosition += Offset;
        if (SyncRotation) Transform.Rotation = Bone.Rotation;
    }
}
