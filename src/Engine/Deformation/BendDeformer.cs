using System.Numerics;

namespace Mall.Engine.Deformation;

/// <summary>
/// Bends the mesh along its length, local +Y, into a circular arc that turns by <see cref="Angle"/>
/// degrees from its lowest point to its highest: positive angles curl it towards local +X,
/// negative ones towards -X. The base stays put and lengths along the axis are kept.
/// </summary>
public sealed class BendDeformer : Deformer
{
    /// <summary>The turn from base to tip in degrees.</summary>
    public float Angle { get; set; }

    public override void Deform(Span<Vector3> positions, in DeformSpace space)
    {
        var length = space.BoundsMax.Y - space.BoundsMin.Y;
        var turn = Angle * MathF.PI / 180f;
        if (!(length > 0f) || MathF.Abs(turn) < 1e-5f) return;

        // The axis becomes an arc about a centre a radius away along +X (or -X for a negative
        // turn); a vertex off the axis keeps its distance from it.
        var radius = length / turn;
        var baseY = space.BoundsMin.Y;
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var phi = turn * (p.Y - baseY) / length;
            var fromCenter = radius - p.X;
            positions[i] = new Vector3(radius - (fromCenter * MathF.Cos(phi)), baseY + (fromCenter * MathF.Sin(phi)), p.Z);
        }
    }
}
