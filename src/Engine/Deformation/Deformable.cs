using System.Numerics;
using Mall.Engine.Collections;
using Mall.Engine.Scenes;

namespace Mall.Engine.Deformation;

/// <summary>
/// Lets the deformers registered with it bend the mesh drawn on its object, each in turn in the
/// order registered. Blend shapes apply first. The renderer finds live deformables through the
/// world's <see cref="DeformableRegistry"/> and runs <see cref="Deform"/> on its own copy of the
/// vertices every frame; the mesh itself never changes.
/// </summary>
public sealed class Deformable : Component, ISlotted
{
    private readonly List<Deformer> deformers = [];

    internal int RegistryIndex { get; set; } = -1;

    int ISlotted.RegistryIndex { get => RegistryIndex; set => RegistryIndex = value; }

    public IReadOnlyList<Deformer> Deformers => deformers;

    /// <summary>Registers <paramref name="deformer"/> last, taking it from any deformable it was registered with.</summary>
    public void AddDeformer(Deformer deformer)
    {
        if (deformer.Owner == this) return;
        deformer.Owner?.RemoveDeformer(deformer);
        deformers.Add(deformer);
        deformer.Owner = this;
    }

    public void RemoveDeformer(Deformer deformer)
    {
        if (deformer.Owner != this) return;
        deformers.Remove(deformer);
        deformer.Owner = null;
    }

    /// <summary>
    /// Runs every enabled deformer over <paramref name="positions"/> (the mesh's local space, as
    /// placed by this object's transform now).
    /// </summary>
    public void Deform(Span<Vector3> positions)
    {
        if (positions.IsEmpty || deformers.Count == 0) return;
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var localToWorld = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal)) return;
        var space = new DeformSpace(localToWorld, worldToLocal, min, max);
        foreach (var deformer in deformers)
        {
            if (deformer.Enabled && !deformer.IsDestroyed) deformer.Deform(positions, space);
        }
    }

    protected override void OnEnable() => DeformableRegistry.Of(World).Add(this);

    protected override void OnDisable() => DeformableRegistry.Of(World).Remove(this);

    protected override void OnDestroy()
    {
        foreach (var deformer in deformers) deformer.Owner = null;
        deformers.Clear();
    }
}
