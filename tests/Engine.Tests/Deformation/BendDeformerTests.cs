/*
 * Checks the geometry of a bend on a straight rod of points running up local +Y. Each test
 * registers a bend with the fixture, deforms one or more rods in place and measures the resulting
 * points. Together they cover the curve of the axis, the points beside it and angles too small to
 * matter.
 */
using System.Numerics;
using Mall.Engine.Deformation;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Deformation;

public sealed class BendDeformerTests
{
    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(30f)]
    [InlineData(180f)]
    [InlineData(-45f)]
    public void TheRodCurlsFromAFixedBaseSoItsTipPointsTurnedByTheAngleAndItKeepsItsLength(float angle)
    {
        using var f = new DeformFixture();
        f.Register(new BendDeformer { Angle = angle });
        var rod = DeformFixture.Rod();

        f.Deformable.Deform(rod);

        Approx.Equal(new Vector3(0f, 0f, 0.25f), rod[0]);
        var length = 0f;
        // Straight chords are summed in place of the arc, so the result falls slightly short; at
        // 180 degrees the gap is about 0.0005, well inside the tolerance.
        for (var i = 1; i < rod.Length; i++) length += Vector3.Distance(rod[i - 1], rod[i]);
        Assert.Equal(DeformFixture.RodLength, length, 2e-3f);
        Assert.All(rod, p => Assert.Equal(0.25f, p.Z, 1e-6f));

        var radians = angle * MathF.PI / 180f;
        var tipDirection = Vector3.Normalize(rod[^1] - rod[^2]);
        // The last chord points along the middle of its segment, not along the tip's tangent. With
        // 40 segments and 90 degrees that is 90 - 1.125 = 88.875 degrees, hence the half step
        // taken off.
        var halfStep = radians / (2 * (rod.Length - 1));
        Approx.Equal(new Vector3(MathF.Sin(radians - halfStep), MathF.Cos(radians - halfStep), 0f), tipDirection, 1e-3f);

        // A positive angle curls towards +X.
        Assert.Equal(MathF.Sign(angle), MathF.Sign(rod[^1].X));
    }

    [Fact]
    public void PointsBesideTheAxisKeepTheirDistanceFromItAndTheInnerSideShortens()
    {
        using var f = new DeformFixture();
        f.Register(new BendDeformer { Angle = 90f });
        var axis = DeformFixture.Rod();
        var inner = DeformFixture.Rod(0.2f);
        var outer = DeformFixture.Rod(-0.2f);

        f.Deformable.Deform(axis);
        f.Deformable.Deform(inner);
        f.Deformable.Deform(outer);

        for (var i = 0; i < axis.Length; i++)
        {
            Assert.Equal(0.2f, Vector3.Distance(axis[i], inner[i]), 1e-4f);
            Assert.Equal(0.2f, Vector3.Distance(axis[i], outer[i]), 1e-4f);
        }

        // A positive angle curls towards +X, so the rod at +0.2 lies on the inside. On an arc of
        // length 2 and 90 degrees the axis radius is about 1.27, leaving roughly 1.07 inside and
        // 1.47 outside.
        Assert.True(Vector3.Distance(inner[0], inner[^1]) < Vector3.Distance(outer[0], outer[^1]));
    }

    /// <summary>
    /// The comparison is exact, so even a tiny angle must skip the bend. The bend radius is length
    /// over angle and grows without limit as the angle nears zero.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.000001f)]
    public void NoAngleLeavesTheMeshAsItWas(float angle)
    {
        using var f = new DeformFixture();
        f.Register(new BendDeformer { Angle = angle });
        var rod = DeformFixture.Rod(0.1f);

        f.Deformable.Deform(rod);

        Assert.Equal(DeformFixture.Rod(0.1f), rod);
    }
}
