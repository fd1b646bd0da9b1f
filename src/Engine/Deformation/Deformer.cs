using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Deformation;

/// <summary>
/// One step of a <see cref="Deformable"/>'s vertex work. It does nothing until registered with a
/// deformable, and leaves it when destroyed.
/// </summary>
public abstract class Deformer : Component
{
    /// <summary>The deformable this deformer is registered with, if any.</summary>
    public Deformable? Owner { get; internal set; }

    /// <summary>Moves the mesh's positions (in its local space) in place.</summary>
    public abstract void Deform(Span<Vector3> positions, in DeformSpace space);

    protected override void OnDestroy() => Owner?.RemoveDeformer(this);
}
