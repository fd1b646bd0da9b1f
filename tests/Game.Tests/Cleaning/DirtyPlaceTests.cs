/*
 * Checks how a dirty place measures what is left and how it clears itself away. The share compares
 * the mask's current count with the start measured from the template, both taken above MinCountA.
 * ClearAll shrinks the bins over the given time, leaves smoke, switches the place off and raises
 * OnComplete. Most tests change the rig's ready-made place, while those about loading and bins
 * build their own so they control what happens before its first frame.
 */
using System.Numerics;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;
using Mall.Game.Cleaning;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Cleaning;

public sealed class DirtyPlaceTests : IDisposable
{
    private readonly CleaningRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The share is (left - min) / (1600 - min). With 1440 cleaned and a minimum of 400 that is
    /// (160 - 400) / 1200 = -0.2. When the minimum reaches 1600 the divisor is no longer positive,
    /// and the result is 0 rather than a division by zero or, at 2000, a false 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(800, 0, 0.5f)]
    [InlineData(1600, 0, 0f)]
    [InlineData(1200, 400, 0f)] // at the count that counts as clean
    [InlineData(1440, 400, -0.2f)] // below it: not clamped
    [InlineData(0, 1600, 0f)] // a template no dirtier than clean has nothing to clean
    [InlineData(0, 2000, 0f)]
    public void The_share_of_dirt_left_runs_from_the_template_down_to_the_clean_count(int cleaned, int minCount, float expected)
    {
        rig.Place.MinCountA = minCount;
        rig.Clean(cleaned);

        Assert.Equal(expected, rig.Place.DirtPercentage, 4);
    }

    [Fact]
    public void A_place_switched_off_or_without_a_mask_reads_no_dirt()
    {
        // Has no mask; the frame below lets it start and log the message, which begins with the
        // object's name.
        var bare = rig.Scene.Create("Bare").AddComponent(new DirtyPlace());
        rig.Host.RunFrames(1);
        Assert.Equal(0f, bare.DirtPercentage);
        Assert.Contains(rig.Log.Entries, e => e.Message == "Bare dirty place integration incompleted");

        // The mask is still fully dirty here, so the 0 comes from the place being off.
        rig.Place.SceneObject.SetActive(false);
        Assert.Equal(0f, rig.Place.DirtPercentage);
    }

    [Fact]
    public void The_start_is_the_templates_dirt_even_when_a_saved_mask_is_loaded_first()
    {
        // No frame runs before MeasureStart below, so the place's own start has not measured
        // anything yet.
        var place = rig.BuildPlace("Restored");
        var saved = new PaintTexture(40, 40);
        saved.Fill(new Color(0.4f, 0.3f, 0.2f, 0.8f));
        for (var i = 0; i < 400; i++) saved.SetPixel(i % 40, i / 40, Color.Clear);

        // The loader measures before it loads: the place's own start comes later and changes nothing.
        Assert.True(place.MeasureStart());
        place.floorTexture!.Texture.LoadPng(saved.EncodePng());
        rig.Host.RunFrames(2);

        // 1200 texels of the original 1600 give 0.75. Measuring again after the load would make
        // the start 1200 and the share 1.
        Assert.Equal(CleaningRig.FloorTexels, place.startDirt);
        Assert.Equal(0.75f, place.DirtPercentage, 3);
    }

    [Fact]
    public void Clearing_shrinks_every_bin_leaves_smoke_and_completes_once_even_when_asked_twice()
    {
        // Each puff lives for 3 s, so the smoke is still active when it is counted about half a
        // second after clearing begins.
        var pool = rig.Scene.Create("Smoke").AddComponent(new VfxSmokePool { _objectStampel = [new("Puff", s => { var o = s.Create("Puff"); o.AddComponent(new Engine.Effects.ParticleSystem { Burst = 1, EmissionRate = 0f, Lifetime = 3f }); o.AddComponent(new VfxSmoke()); return o; })] });
        var place = rig.BuildPlace("Binned");
        place.Construct(pool);
        var bins = Enumerable.Range(0, 3).Select(i => Bin(place, new Vector3(i, 0f, 1f))).ToArray();
        rig.Host.RunFrames(1);
        var done = 0;
        place.OnComplete += () => done++;

        place.ClearAll(0.5f);
        // Asked again while the first clearing runs; it must neither restart the shrinking nor add
        // a second completion or more smoke.
        place.ClearAll(0.5f);
        rig.RunSeconds(0.25f);
        // Halfway through, a bin must be visibly between full size and gone; the wide range does
        // not tie the test to one easing curve.
        Assert.All(bins, bin => Assert.InRange(bin.Transform.LocalScale.X, 0.05f, 0.95f));
        Assert.False(place.IsDone);
        rig.RunSeconds(0.3f);

        Assert.True(place.IsDone);
        Assert.False(place.SceneObject.ActiveSelf);
        Assert.Equal(1, done);
        Assert.All(bins, bin => Assert.False(bin.SceneObject.ActiveSelf));
        var smoke = pool.AllObjects.Where(s => s.SceneObject.ActiveSelf).ToArray();
        Assert.Equal(3, smoke.Length);
        Assert.All(smoke, s => Assert.Equal(new Vector3(0.2f), s.Transform.LocalScale));
    }

    [Fact]
    public void A_place_with_no_bins_still_completes_after_the_wait()
    {
        var done = 0;
        rig.Place.OnComplete += () => done++;

        rig.Place.ClearAll(0.5f);
        // Nothing shrinks here, so completion depends on the wait alone: not yet at 0.4 s, done by
        // 0.6 s.
        rig.RunSeconds(0.4f);
        Assert.Equal(0, done);
        rig.RunSeconds(0.2f);

        Assert.Equal(1, done);
    }

    private Garbage Bin(DirtyPlace place, Vector3 at)
    {
        // Parented to the place so that it counts as one of its bins.
        var bin = rig.Scene.Create("Bin", place.SceneObject);
        bin.Transform.Position = at;
        return bin.AddComponent(new Garbage { View = rig.Scene.Create("View", bin).Transform });
    }
}
