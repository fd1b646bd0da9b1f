using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Animation;

/// <summary>
/// Maps the <see cref="RigPart"/>s of a character model to transforms of its child objects and
/// applies poses to them. Each part's rest pose is its local pose when it was bound; a pose moves
/// it by an offset from the rest position and turns it by a rotation in its rest frame.
/// </summary>
public sealed class Rig : Component
{
    private static readonly string[] PartNames = ["root", "body", "head", "armL", "armR", "handL", "handR", "legL", "legR"];

    private readonly Transform?[] parts = new Transform?[RigPose.PartCount];
    private readonly Vector3[] restPositions = new Vector3[RigPose.PartCount];
    private readonly Quaternion[] restRotations = new Quaternion[RigPose.PartCount];

    /// <summary>The name <see cref="BindByName"/> looks for: "root", "body", "head", "armL", ... "legR".</summary>
    public static string NameOf(RigPart part) => PartNames[(int)part];

    /// <summary>The part's transform, or null when it is not bound.</summary>
    public Transform? Get(RigPart part) => parts[(int)part];

    /// <summary>The transform bound to the part; throws when there is none.</summary>
    public Transform this[RigPart part] =>
        parts[(int)part] ?? throw new KeyNotFoundException($"Rig on {Name} has no part {NameOf(part)}.");

    /// <summary>Binds (or with null, unbinds) a part; its current local pose becomes its rest pose.</summary>
    public void Bind(RigPart part, Transform? transform)
    {
        var i = (int)part;
        parts[i] = transform;
        restPositions[i] = transform?.LocalPosition ?? Vector3.Zero;
        restRotations[i] = transform?.LocalRotation ?? Quaternion.Identity;
    }

    /// <summary>Binds every part to the first descendant (depth-first, this object excluded) named after it; returns how many were found.</summary>
    public int BindByName()
    {
        var found = 0;
        for (var i = 0; i < RigPose.PartCount; i++)
        {
            var t = FindDescendant(Transform, PartNames[i]);
            if (t == null) continue;
            Bind((RigPart)i, t);
            found++;
        }

        return found;
    }

    /// <summary>Puts every bound part at its rest pose moved by <paramref name="pose"/>.</summary>
    public void Apply(RigPose pose)
    {
        for (var i = 0; i < RigPose.PartCount; i++)
        {
            var t = parts[i];
            if (t == null) continue;
            var p = pose[(RigPart)i];
            t.LocalPosition = restPositions[i] + p.Offset;
            t.LocalRotation = restRotations[i] * p.Rotation;
        }
    }

    /// <summary>Every bound part back at its rest pose.</summary>
    public void ResetPose()
    {
        for (var i = 0; i < RigPose.PartCount; i++)
        {
            var t = parts[i];
            if (t == null) continue;
            t.LocalPosition = restPositions[i];
            t.LocalRotation = restRotations[i];
        }
    }

    private static Transform? FindDescendant(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.Name == name) return child;
            var deeper = FindDescendant(child, name);
            if (deeper != null) return deeper;
        }

        return null;
    }
}
