using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Deformation;

/// <summary>
/// Pulls vertices towards the <see cref="Center"/> transform like a magnet: a vertex at distance d
/// moves towards it by the share <see cref="Factor"/> / d² of the way, so with the factor at or
/// above d² it lands on the centre. Factor 0 (a new magnet's) leaves the mesh alone; the pull is
/// worked out in world space, whatever the object's scale.
/// </summary>
public sealed class MagnetDeformer : Deformer
{
    public Transform? Center { get; set; }

    /// <summary>The reach of the pull in square metres; zero or less pulls nothing.</summary>
    public float Factor { get; set; }

    public override void Deform(Span<Vector3> positions, in DeformSpace space)
    {
        if (!(Factor > 0f) || Center == null || !Center.SceneObject.IsAlive()) return;
        var center = Center.Position;
        for (var i = 0; i < positions.Length; i++)
        {
            var world = Vector3.Transform(positions[i], space.LocalToWorld);
            var toCenter = center - world;
            var distanceSquared = toCenter.LengthSquared();
            var share = distanceSquared <= Factor ? 1f : Factor / distanceSquared;
            positions[i] = Vector3.Transform(world + (toCenter * share), space.WorldToLocal);
        }
    }
}
