/*
 * Checks how a deformable manages its deformers: running order, skipping disabled ones, ownership
 * and listing in the world's registry. The fixture registers the deformers, and the tests then
 * change their state and look at the points or the lists. A last test runs the whole chain
 * repeatedly and demands that it allocates no memory.
 */
using System.Numerics;
using Mall.Engine.Deformation;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Deformation;

public sealed class DeformableTests
{
    [Fact]
    public void DeformersRunInTheOrderRegisteredAndADisabledOneIsSkipped()
    {
        using var f = new DeformFixture();
        var nozzle = f.Scene.Create("nozzle");
        nozzle.Transform.Position = new Vector3(0f, 2f, 0f);
        var bend = f.Register(new BendDeformer { Angle = 90f });
        // Pull is factor over squared distance, capped at 1, so a factor of 100 reaches 10 m and
        // covers the whole bent rod.
        var magnet = f.Register(new MagnetDeformer { Center = nozzle.Transform, Factor = 100f });
        var rod = DeformFixture.Rod();

        // The magnet runs last, so whatever the bend did, everything ends on the nozzle.
        f.Deformable.Deform(rod);
        Assert.All(rod, p => Approx.Equal(new Vector3(0f, 2f, 0f), p));

        magnet.Enabled = false;
        rod = DeformFixture.Rod();
        f.Deformable.Deform(rod);
        // With the magnet off the bend shows: a quarter circle of length 2 puts the tip at X of
        // about 1.27.
        Assert.True(rod[^1].X > 1f);

        bend.Enabled = false;
        rod = DeformFixture.Rod();
        f.Deformable.Deform(rod);
        Assert.Equal(DeformFixture.Rod(), rod);
    }

    [Fact]
    public void ADestroyedDeformerLeavesItsDeformableAndALiveDeformableIsListedForTheRenderer()
    {
        using var f = new DeformFixture();
        var registry = DeformableRegistry.Of(f.Host.World);
        var bend = f.Register(new BendDeformer { Angle = 40f });
        var magnet = f.Register(new MagnetDeformer());
        Assert.Equal([bend, magnet], f.Deformable.Deformers);
        Assert.Equal([f.Deformable], registry.Items);

        bend.Destroy();
        // The frame lets the destruction take effect before the list is read.
        f.Host.RunFrames(1);
        Assert.Equal([magnet], f.Deformable.Deformers);
        Assert.Null(bend.Owner);

        var other = f.Scene.Create("other").AddComponent(new Deformable());
        // A deformer has one owner at a time, so adding it here also takes it off the first
        // deformable.
        other.AddDeformer(magnet);
        Assert.Empty(f.Deformable.Deformers);
        Assert.Same(other, magnet.Owner);

        // Deactivating the object drops its deformable from the registry at once, with no frame
        // run in between.
        f.Piece.SetActive(false);
        Assert.Equal([other], registry.Items);
    }

    [Fact]
    public void DeformingEveryFrameAllocatesNothingOnceWarm()
    {
        using var f = new DeformFixture();
        var nozzle = f.Scene.Create("nozzle");
        var bend = f.Register(new BendDeformer());
        var magnet = f.Register(new MagnetDeformer { Center = nozzle.Transform });
        var rod = DeformFixture.Rod();
        // Angle, factor and centre change on each pass, so the measured calls cannot get by on
        // results kept from unchanged inputs.
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                bend.Angle = i % 90;
                magnet.Factor = i % 7 * 0.1f;
                nozzle.Transform.Position = new Vector3(0f, 1f, i % 5);
                f.Deformable.Deform(rod);
            }
        }

        // The first passes absorb one-off allocations, which would otherwise count against the
        // measured run.
        Frames(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(1000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
