/*
 * Checks the shape mathematics directly on `WorldShape` values, with no scene or host. `Shape`
 * turns a readable name from the test data into a shape at the origin, and each test translates
 * shape a while b stays put. One test covers the signed gap and normal between resting shapes, the
 * other the time of first contact during a straight move.
 */
using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Physics;

public sealed class ShapeContactTests
{
    /// <summary>
    /// `Round` takes the two ends of a segment and a radius, so a sphere is a segment of zero
    /// length, and the capsules are 2 + 2 × 0.25 = 2.5 long. `Box` takes half extents: "cube" is 1
    /// wide and "big cube" 2.
    /// </summary>
    private static WorldShape Shape(string name) => name switch
    {
        "unit sphere" => WorldShape.Round(Vector3.Zero, Vector3.Zero, 1f),
        "cube" => WorldShape.Box(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity),
        "big cube" => WorldShape.Box(Vector3.Zero, new Vector3(1f), Quaternion.Identity),
        "upright capsule" => WorldShape.Round(new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f), 0.25f),
        "lying capsule" => WorldShape.Round(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), 0.25f),
        "turned cube" => WorldShape.Box(Vector3.Zero, new Vector3(0.5f), Rotations.Yaw(45f)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    // Shape a is moved to (x, y, z); the expected separation is exact for all but box pairs,
    // where it is the gap along the best separating axis (exact in these layouts).
    [Theory]
    [InlineData("unit sphere", "unit sphere", 3f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData("unit sphere", "unit sphere", 1.5f, 0f, 0f, -0.5f, 1f, 0f, 0f)]
    [InlineData("unit sphere", "cube", 0f, 0f, -3f, 1.5f, 0f, 0f, -1f)]
    [InlineData("unit sphere", "cube", 1.5f, 1.5f, 0f, 0.41421354f, 0.70710677f, 0.70710677f, 0f)]
    [InlineData("upright capsule", "upright capsule", 0.2f, 0.5f, 0f, -0.3f, 1f, 0f, 0f)]
    [InlineData("upright capsule", "lying capsule", 0.5f, 2f, 0f, 0.5f, 0f, 1f, 0f)]
    [InlineData("upright capsule", "big cube", 0f, 0f, 0f, -1.25f, 1f, 0f, 0f)]
    [InlineData("upright capsule", "big cube", 0f, 0f, 1.1f, -0.15f, 0f, 0f, 1f)]
    [InlineData("upright capsule", "big cube", 0f, 2.5f, 0f, 0.25f, 0f, 1f, 0f)]
    [InlineData("turned cube", "cube", 2f, 0f, 0f, 0.79289323f, 1f, 0f, 0f)]
    [InlineData("turned cube", "cube", -1f, 0f, 0f, -0.20710677f, -1f, 0f, 0f)]
    [InlineData("cube", "unit sphere", 0f, 0f, 2f, 0.5f, 0f, 0f, 1f)]
    [InlineData("cube", "upright capsule", 0f, 0f, 0.5f, -0.25f, 0f, 0f, 1f)]
    public void SeparationIsSignedAndPointsFromBTowardsA(string a, string b, float x, float y, float z, float expected, float nx, float ny, float nz)
    {
        var moved = Shape(a).Translated(new Vector3(x, y, z));

        // Negative means penetration depth. The upright capsule centred in the big cube leaves by
        // a side, 1 + 0.25 = 1.25, and not by the top, which is further. The turned cube reaches
        // 0.7071 along X, so at x = 2 the gap is 2 - 0.7071 - 0.5 = 0.7929.
        var separation = ShapeContact.Separation(moved, Shape(b), out var normal);

        Assert.Equal(expected, separation, 1e-4f);
        Approx.Equal(new Vector3(nx, ny, nz), normal, 1e-4f);
        Assert.Equal(expected < 0f, ShapeContact.Overlap(moved, Shape(b)));
    }

    // Shape a starts at (x, 0, z) and moves by (mx, 0, mz): the contact time, or -1 for no contact.
    [Theory]
    [InlineData("unit sphere", "cube", -5f, 0f, 10f, 0f, 0.35f)]
    [InlineData("unit sphere", "cube", -5f, 0f, -10f, 0f, -1f)]
    [InlineData("unit sphere", "cube", -5f, 1.51f, 10f, 0f, -1f)]
    [InlineData("unit sphere", "cube", -5f, 1.49f, 10f, 0f, 0.43589f)]
    [InlineData("unit sphere", "unit sphere", 0f, -10f, 0f, 20f, 0.4f)]
    [InlineData("upright capsule", "cube", -0.75f, 0f, 5f, 0f, 0f)]
    [InlineData("upright capsule", "cube", -0.75f, 0f, 0f, 5f, -1f)]
    [InlineData("upright capsule", "cube", -0.75f, 0f, -5f, 0f, -1f)]
    [InlineData("cube", "cube", -3f, 0f, 4f, 0f, 0.5f)]
    [InlineData("turned cube", "cube", -3f, 0f, 4f, 0f, 0.44822f)]
    [InlineData("cube", "cube", -1f, 0f, 0f, 3f, -1f)]
    [InlineData("cube", "upright capsule", 0f, -3f, 0f, 4f, 0.5625f)]
    public void SweepsFindTheFirstContactAndIgnoreGrazingOrLeaving(string a, string b, float x, float z, float mx, float mz, float expected)
    {
        var start = Shape(a).Translated(new Vector3(x, 0f, z));

        // `t` is the fraction of the motion, not a distance: the sphere from x = -5 touches at
        // -1.5, so 3.5 / 10 = 0.35. At z = 1.49 it meets the cube's edge later, at 0.436, and at
        // 1.51 it misses.
        var hit = ShapeSweep.Sweep(start, new Vector3(mx, 0f, mz), Shape(b), out var t, out var normal);

        Assert.Equal(expected >= 0f, hit);
        // Without a contact there is no time or normal to check. Shapes that already touch count
        // as a hit at 0 only when the motion presses them together.
        if (!hit) return;
        Assert.Equal(expected, t, 1e-3f);
        Assert.True(Vector3.Dot(normal, new Vector3(mx, 0f, mz)) < 0f);
    }
}
