/*
 * Covers blend shapes from the mesh up to the renderer. A mesh writes its base positions plus the
 * weighted shape offsets into a buffer the caller supplies, with weights given in percent. A
 * renderer holds the weights for the mesh assigned to it. The final test checks that a mesh
 * rejects arrays that do not match its vertex count.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Deformation;

public sealed class BlendShapeTests
{
    /// <summary>
    /// Indices 0 and 1 are the base and index 2 is the tip; the expected positions in the tests are
    /// worked out from these.
    /// </summary>
    private static readonly Vector3[] Flat = [new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f)];

    /// <summary>A flat triangle whose "Full" shape lifts its tip by 1 m and whose "Wide" shape spreads its base.</summary>
    private static Mesh Bag() => new(
        Flat,
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [0, 2, 1],
        [new BlendShape("Full", [Vector3.Zero, Vector3.Zero, Vector3.UnitY]), new BlendShape("Wide", [-Vector3.UnitX, Vector3.UnitX, Vector3.Zero])]);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 0.5f)]
    [InlineData(100f, 1f)]
    [InlineData(140f, 1.4f)] // an overfilled bag swells past its full shape
    [InlineData(-20f, -0.2f)]
    public void TheWeightInPercentMovesVerticesAlongTheShapeAndPastItBeyond100(float weight, float lift)
    {
        var mesh = Bag();
        var positions = new Vector3[3];

        // One weight is passed for a mesh with two shapes. The second shape then adds nothing,
        // which is why vertex 0, moved by "Wide" alone, must stay put.
        mesh.ApplyBlendShapes([weight], positions);

        Approx.Equal(Flat[0], positions[0]);
        Approx.Equal(new Vector3(0f, lift, 1f), positions[2], 1e-5f);
    }

    [Fact]
    public void ShapesAddUpAndTheMeshItselfNeverChanges()
    {
        var mesh = Bag();
        var positions = new Vector3[3];

        mesh.ApplyBlendShapes([100f, 50f], positions);

        // "Wide" at 50 percent moves x from -1 by -0.5 to -1.5, while "Full" at 100 percent lifts
        // the tip by its whole offset.
        Approx.Equal(new Vector3(-1.5f, 0f, 0f), positions[0]);
        Approx.Equal(new Vector3(0f, 1f, 1f), positions[2]);
        Assert.Equal(Flat, mesh.Positions);
    }

    [Fact]
    public void ARendererKeepsAWeightPerShapeOfItsMeshAndNamesItselfWhenAskedForOneItLacks()
    {
        using var host = TestHost.Create(out var scene);
        var renderer = scene.Create("bag").AddComponent(new MeshRenderer { Mesh = Bag() });

        renderer.SetBlendShapeWeight(0, 120f);
        Assert.Equal(120f, renderer.GetBlendShapeWeight(0));
        Assert.Equal([120f, 0f], renderer.BlendShapeWeights.ToArray());

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => renderer.SetBlendShapeWeight(2, 10f));
        Assert.Contains("bag", error.Message);

        // Assigning a mesh resets the weights to zero, even when the new one has the same shapes.
        renderer.Mesh = Bag();
        Assert.Equal([0f, 0f], renderer.BlendShapeWeights.ToArray());
    }

    [Fact]
    public void AMeshRefusesShapesAndIndicesThatDoNotFitItsVertices()
    {
        // The three cases are one entry in the second array for three vertices, an index of 3
        // where 2 is the highest, and a shape with one offset instead of three.
        Assert.Throws<ArgumentException>(() => new Mesh(Flat, [Vector3.UnitY], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => new Mesh(Flat, [.. Flat], [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new Mesh(Flat, [.. Flat], [0, 1, 2], [new BlendShape("Short", [Vector3.One])]));
    }
}
