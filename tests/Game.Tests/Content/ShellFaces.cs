/*
 * Turns mesh renderers into flat, axis-aligned faces and decides whether two of them would flicker
 * against each other. Of makes the list of faces, and callers then compare them pairwise with
 * Clashes, whose answer doesn't depend on which face is asked. A face keeps its plane as an axis,
 * a facing sign and an offset, and its extent as a 2D centre and half size.
 */
using System.Numerics;
using Mall.Engine.Rendering;

namespace Mall.Game.Tests.Content;

/// <summary>The flat faces of unrotated boxes, planes and cylinder caps, for finding coplanar overlaps.</summary>
internal static class ShellFaces
{
    public static List<Face> Of(IEnumerable<MeshRenderer> renderers)
    {
        var faces = new List<Face>();
        foreach (var r in renderers)
        {
            // The dot product with the identity is the cosine of half the turning angle, so
            // anything turned by more than about half a degree is skipped; its faces wouldn't fit
            // the axis-aligned form.
            if (Quaternion.Dot(r.Transform.Rotation, Quaternion.Identity) < 0.99999f) continue;
            var c = r.Transform.Position;
            var s = r.Transform.LossyScale;
            var name = $"{r.SceneObject.Transform.Parent?.SceneObject.Name}/{r.SceneObject.Name}";
            var seeThrough = r.Color.A < 1f;
            switch (r.Shape)
            {
                case PrimitiveShape.Box:
                    for (var axis = 0; axis < 3; axis++)
                        foreach (var sign in new[] { -1, 1 })
                            faces.Add(Face.OfBox(name, r.Color, seeThrough, c, s, axis, sign));
                    break;
                case PrimitiveShape.Plane:
                    // With a height of 0 the offset is the plane's own Y, and just the upward face
                    // is added.
                    faces.Add(Face.OfBox(name, r.Color, seeThrough, c, s with { Y = 0 }, 1, 1));
                    break;
                case PrimitiveShape.Cylinder:
                    faces.Add(new Face(name, r.Color, seeThrough, 1, 1, c.Y + s.Y / 2, new Vector2(c.X, c.Z), new Vector2(s.X, s.Z) / 2, Round: true));
                    faces.Add(new Face(name, r.Color, seeThrough, 1, -1, c.Y - s.Y / 2, new Vector2(c.X, c.Z), new Vector2(s.X, s.Z) / 2, Round: true));
                    break;
            }
        }

        return faces;
    }

    /// <summary>A face in the plane <c>axis = Offset</c> facing <c>Sign</c>, spanning <c>Center ± Half</c> in the other two axes.</summary>
    internal readonly record struct Face(string Owner, Color Color, bool SeeThrough, int Axis, int Sign, float Offset, Vector2 Center, Vector2 Half, bool Round = false)
    {
        public static Face OfBox(string owner, Color color, bool seeThrough, Vector3 c, Vector3 s, int axis, int sign)
        {
            float[] p = [c.X, c.Y, c.Z];
            float[] h = [s.X / 2, s.Y / 2, s.Z / 2];
            // The two remaining axes are put in ascending order, so faces of one axis share the
            // same 2D coordinates. For axis 1 the remainder gives (2, 0), swapped to (0, 2), which
            // matches the X and Z of the cylinder caps.
            var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
            if (u > v) (u, v) = (v, u);
            return new Face(owner, color, seeThrough, axis, sign, p[axis] + sign * h[axis], new Vector2(p[u], p[v]), new Vector2(h[u], h[v]));
        }

        public bool Clashes(Face other)
        {
            if (Axis != other.Axis || Sign != other.Sign || MathF.Abs(Offset - other.Offset) > 1e-4f) return false;
            // Undersides are never seen by a camera above the floor (and are culled from above).
            if (Axis == 1 && Sign < 0) return false;
            // Equal colours hide the flicker, and two see-through faces are let pass; a
            // see-through face against an opaque one is still compared.
            if (Color == other.Color || (SeeThrough && other.SeeThrough)) return false;
            if (Round || other.Round) return RoundOverlap(other);
            // A negative gap on both axes means overlap: centres 3 apart with halves of 2 and 2
            // give -1, while 4 apart gives 0, edges touching.
            var gap = Vector2.Abs(Center - other.Center) - (Half + other.Half);
            return gap.X < -1e-3f && gap.Y < -1e-3f;
        }

        private bool RoundOverlap(Face other)
        {
            // Discs as circles of their X radius; a rectangle against a disc by its nearest point.
            if (Round && other.Round) return Vector2.Distance(Center, other.Center) < Half.X + other.Half.X - 1e-3f;
            var (disc, box) = Round ? (this, other) : (other, this);
            var nearest = Vector2.Clamp(disc.Center, box.Center - box.Half, box.Center + box.Half);
            return Vector2.Distance(nearest, disc.Center) < disc.Half.X - 1e-3f;
        }
    }
}
