using System.Numerics;

namespace Mall.Engine.Painting;

/// <summary>The live <see cref="PaintMask"/>s of a world: the ones a brush paints.</summary>
public sealed class PaintMaskRegistry
{
    // A world has a mask per dirty room, a handful at most, so a plain list is the quickest walk.
    private readonly List<PaintMask> masks = [];

    public IReadOnlyList<PaintMask> Masks => masks;

    /// <summary>Paints the sphere into every live mask; returns how many texels lost their alpha.</summary>
    public int PaintSphere(Vector3 center, float radius)
    {
        var cleared = 0;
        for (var i = 0; i < masks.Count; i++) cleared += masks[i].PaintSphere(center, radius);
        return cleared;
    }

    internal void Add(PaintMask mask) => masks.Add(mask);

    internal void Remove(PaintMask mask) => masks.Remove(mask);
}
