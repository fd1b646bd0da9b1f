/*
 * Checks the pull of a magnet on vertices. The share of the way a vertex moves is the factor
 * divided by its squared world distance to the centre, held between 0 and 1. Tests place a centre
 * object, register a magnet through the fixture and deform a few vertices in place.
 */
using System.Numerics;
using Mall.Engine.Deformation;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Deformation;

public sealed class MagnetDeformerTests
{
    [Fact]
    public void ANewMagnetHasNoPullAndItsFactorReadsBackAsSet()
    {
        var magnet = new MagnetDeformer();
        Assert.Equal(0f, magnet.Factor);
        magnet.Factor = 2.75f;
        Assert.Equal(2.75f, magnet.Factor);
    }

    [Theory]
    [InlineData(0f, 0f)]       // no pull
    [InlineData(-3f, 0f)]      // a negative factor pulls nothing either
    [InlineData(1f, 0.25f)]    // a vertex 2 m away moves a quarter of the way
    [InlineData(3f, 0.75f)]
    [InlineData(4f, 1f)]       // the reach covers it: it lands on the centre
    [InlineData(10f, 1f)]
    public void AVertexMovesTowardsTheCentreByTheFactorOverItsSquaredDistance(float factor, float share)
    {
        using var f = new DeformFixture();
        var nozzle = f.Scene.Create("nozzle");
        nozzle.Transform.Position = new Vector3(3f, 1f, 0f);
        f.Piece.Transform.Position = new Vector3(1f, 1f, 0f);
        // The scale separates world from local distance. The vertex is 2 m away in the world but 1
        // unit away locally, so a factor of 1 gives 1/4 as expected, where local measuring would
        // give 1.
        f.Piece.Transform.LocalScale = new Vector3(2f);
        f.Register(new MagnetDeformer { Center = nozzle.Transform, Factor = factor });
        Vector3[] vertices = [Vector3.Zero];

        f.Deformable.Deform(vertices);

        var world = f.Piece.Transform.TransformPoint(vertices[0]);
        // The vertex starts at the piece's own position, (1, 1, 0), so the expected point lies on
        // the line from there to the nozzle.
        Approx.Equal(Vector3.Lerp(new Vector3(1f, 1f, 0f), new Vector3(3f, 1f, 0f), share), world, 1e-5f);
    }

    [Fact]
    public void NearVerticesArePulledHarderThanFarOnes()
    {
        using var f = new DeformFixture();
        var nozzle = f.Scene.Create("nozzle");
        f.Register(new MagnetDeformer { Center = nozzle.Transform, Factor = 0.5f });
        Vector3[] vertices = [new(0f, 0f, 1f), new(0f, 0f, 2f)];

        f.Deformable.Deform(vertices);

        // At 1 m the share is 0.5 / 1, so z goes from 1 to 0.5. At 2 m it is 0.5 / 4 = 0.125, so z
        // goes from 2 to 1.75.
        Approx.Equal(new Vector3(0f, 0f, 0.5f), vertices[0]);
        Approx.Equal(new Vector3(0f, 0f, 1.75f), vertices[1]);
    }

    [Fact]
    public void WithoutALiveCentreTheMagnetPullsNothing()
    {
        using var f = new DeformFixture();
        var nozzle = f.Scene.Create("nozzle");
        nozzle.Transform.Position = new Vector3(0f, 0f, 1f);
        // With a live centre 1 m away, a factor of 5 would land the vertex on it, so an unmoved
        // vertex proves that the pull is gone.
        var magnet = f.Register(new MagnetDeformer { Center = nozzle.Transform, Factor = 5f });
        nozzle.Destroy();
        f.Host.RunFrames(1);
        Vector3[] vertices = [new(0f, 0f, 2f)];

        f.Deformable.Deform(vertices);
        magnet.Center = null;
        // Both calls work on the same array, so the single check below covers a destroyed centre
        // as well as a null one.
        f.Deformable.Deform(vertices);

        Assert.Equal(new Vector3(0f, 0f, 2f), vertices[0]);
    }
}
