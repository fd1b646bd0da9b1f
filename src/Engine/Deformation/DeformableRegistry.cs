/*
 * Holds the live deformables of one world; Deformable adds itself in OnEnable and removes itself
 * in OnDisable.
 */
using Mall.Engine.Collections;

namespace Mall.Engine.Deformation;

/// <summary>The live <see cref="Deformable"/>s of a world, for the renderer.</summary>
public sealed class DeformableRegistry
{
    private readonly SlotList<Deformable> items = new();

    public IReadOnlyList<Deformable> Items => items.Items;

    /// <summary>
    /// The first call for a world creates its registry, and later calls return that one.
    /// </summary>
    public static DeformableRegistry Of(World world) => world.Services.GetOrAdd(() => new DeformableRegistry());

    internal void Add(Deformable deformable) => items.Add(deformable);

    internal void Remove(Deformable deformable) => items.Remove(deformable);
}
