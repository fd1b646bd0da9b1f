/*
 * Drives the vacuum cleaner through simulated time and checks its sucking, its bag and its hose.
 * The constructor completes the rig's vacuum with a brush, a bag mesh and a bend deformer, then
 * activates it and runs one frame. Tests place trash with Piece, advance the rig, and read the
 * piece's position and the vacuum's counters. A piece is tracked in ActiveTargets while it
 * travels, carries a magnet and a deformable for that time, and adds its weight to currentCount on
 * arrival. Bag and hose looks are written during a frame, so those tests run one before reading.
 */
using System.Numerics;
using Mall.Engine.Deformation;
using Mall.Engine.Painting;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Game.Cleaning;

namespace Mall.Game.Tests.Cleaning;

/// <summary>The vacuum cleaner out of the rig, with its nozzle 0.6 m in front of the hero at the origin.</summary>
public sealed class VacuumTests : IDisposable
{
    private readonly CleaningRig rig = new();

    public VacuumTests()
    {
        rig.Vacuum.suckTime = 0.5f;
        rig.Vacuum.textureBrush = rig.Vacuum.SceneObject.AddComponent(new PaintSphere());
        var bag = rig.Scene.Create("Bag", rig.Vacuum.SceneObject);
        // The mesh has a single vertex and no triangles; all the tests need is its one blend
        // shape, read back as weight 0.
        rig.Vacuum.bagRenderer = bag.AddComponent(new MeshRenderer { Mesh = new Mesh([Vector3.Zero], [Vector3.UnitY], [], [new BlendShape("Full", [Vector3.UnitX])]) });
        rig.Vacuum.bendDeformer = rig.Vacuum.SceneObject.AddComponent(new BendDeformer());
        // Activated last, so that brush, bag and deformer are in place when the first frame runs.
        rig.Vacuum.SceneObject.SetActive(true);
        rig.Host.RunFrames(1);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Makes a piece with a trigger collider on the dirt layer. Position, weight and resistance are
    /// the only things the tests vary.
    /// </summary>
    private Trash Piece(Vector3 at, int weight = 1, int resistance = 1)
    {
        var piece = rig.Scene.Create("Trash");
        piece.Layer = rig.Host.World.Layers[TagsAndLayers.DirtLayer];
        piece.Transform.Position = at;
        piece.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.2f });
        return piece.AddComponent(new Trash { WeightInBag = weight, ResistanceFactor = resistance });
    }

    [Fact]
    public void A_piece_travels_in_a_line_to_the_nozzle_over_the_suck_time_and_goes_into_the_bag()
    {
        var piece = Piece(new Vector3(0.6f, 0f, 1.2f), weight: 2, resistance: 3);
        rig.RunSeconds(0.25f);

        var halfway = piece.Transform.Position;
        // Half of the 0.5 s has passed, so X should have gone from 0.6 to about 0.3; the range
        // leaves room for the frames around the catch.
        Assert.InRange(halfway.X, 0.2f, 0.45f);
        Assert.Equal(3f, rig.Vacuum.ResistanceFactor);
        Assert.True(piece.SceneObject.ActiveSelf);

        // This brings the total to 0.6 s, past the suck time, so the piece has arrived.
        rig.RunSeconds(0.35f);
        Assert.False(piece.SceneObject.ActiveSelf);
        // The piece weighs 2, so both the count and the size of the last load rise by 2, not by
        // one per piece.
        Assert.Equal((2, 2), (rig.Vacuum.currentCount, rig.Vacuum.lastMaxCount));
        Assert.Null(piece.GetComponent<MagnetDeformer>());
        Assert.Null(piece.GetComponent<Deformable>());
        rig.RunSeconds(0.1f);
        Assert.Equal(0f, rig.Vacuum.ResistanceFactor);
    }

    [Fact]
    public void With_no_travel_time_a_piece_is_swallowed_at_once_and_nothing_turns_into_nan()
    {
        // A travel share computed as elapsed time over suckTime would be 0/0 on the first step,
        // and the NaN would end up in the piece's position.
        rig.Vacuum.suckTime = 0f;
        var piece = Piece(new Vector3(0.3f, 0f, 0.8f));

        rig.RunSeconds(0.1f);

        Assert.False(piece.SceneObject.ActiveSelf);
        Assert.Equal(1, rig.Vacuum.currentCount);
        Assert.False(float.IsNaN(piece.Transform.Position.X));
    }

    [Fact]
    public void A_bag_that_overfills_keeps_the_surplus_and_stops_sucking_until_it_is_emptied()
    {
        rig.Vacuum.currentCount = rig.Config.MaxVacuumCapacity - 1;
        Piece(new Vector3(0f, 0f, 0.9f), weight: 3);
        rig.RunSeconds(0.7f);
        // One below capacity plus a weight of 3 gives capacity + 2: the piece is taken whole, not
        // cut to fit.
        Assert.Equal(rig.Config.MaxVacuumCapacity + 2, rig.Vacuum.currentCount);
        Assert.True(rig.Vacuum.IsFull);
        rig.RunSeconds(0.1f);
        // The capacity is 20, so 22 units give 22/20 = 110 percent.
        Assert.Equal(110f, rig.Vacuum.bagRenderer!.GetBlendShapeWeight(0), 1e-3f);

        // Lies exactly where the last piece was caught, so only the full bag can explain why it
        // stays.
        var next = Piece(new Vector3(0f, 0f, 0.9f));
        rig.RunSeconds(1f);
        Assert.True(next.SceneObject.ActiveSelf);
        Assert.Empty(rig.Vacuum.ActiveTargets);
    }

    [Fact]
    public void A_caught_piece_gets_a_magnet_on_the_nozzle_whose_pull_grows_and_is_taken_off_when_the_piece_is_let_go()
    {
        var piece = Piece(new Vector3(0.6f, 0f, 1.2f));
        rig.RunSeconds(0.05f);

        var magnet = Assert.IsType<MagnetDeformer>(piece.GetComponent<MagnetDeformer>());
        var deformable = Assert.IsType<Deformable>(piece.GetComponent<Deformable>());
        Assert.Same(rig.Vacuum.pointer, magnet.Center);
        Assert.Equal([magnet], deformable.Deformers);
        Assert.Same(magnet, Assert.Single(rig.Vacuum.ActiveTargets).Deformer);
        var early = magnet.Factor;
        // Only 0.2 s of the 0.5 s are over, so the piece is still in flight and its magnet can be
        // compared with the earlier reading.
        rig.RunSeconds(0.15f);
        Assert.InRange(early, 1e-4f, magnet.Factor - 1e-3f);

        // The hero walks off: no query finds the piece any more, and it stays where it was pulled to.
        rig.Hero.Transform.Position = new Vector3(20f, 0f, 0f);
        // The first 0.1 s lets the vacuum notice the loss and let go; the second, after the
        // position is noted, shows that the piece no longer moves.
        rig.RunSeconds(0.1f);
        var left = piece.Transform.Position;
        rig.RunSeconds(0.1f);

        // The magnet is read through the reference taken earlier, since by now it is off the
        // piece. Its pull is back at zero as well.
        Assert.Equal(0f, magnet.Factor);
        Assert.True(magnet.IsDestroyed && deformable.IsDestroyed);
        Assert.Empty(rig.Vacuum.ActiveTargets);
        Assert.Equal(left, piece.Transform.Position);
        Assert.True(piece.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_piece_that_already_carries_a_deformable_is_not_tracked()
    {
        var piece = Piece(new Vector3(0f, 0f, 0.9f));
        piece.SceneObject.AddComponent(new Deformable());

        // Longer than the 0.5 s suck time, so a tracked piece would have been swallowed by now.
        rig.RunSeconds(0.7f);

        Assert.Empty(rig.Vacuum.ActiveTargets);
        Assert.Null(piece.GetComponent<MagnetDeformer>());
        Assert.True(piece.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 0.9f), piece.Transform.Position);
    }

    /// <summary>
    /// Weight is count over the capacity of 20, times 100: 5 gives 25 and 23 gives 115, with no
    /// clamp at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 25f)]
    [InlineData(20, 100f)]
    [InlineData(23, 115f)] // overfilled: past the full shape
    public void The_bag_swells_by_its_fill_in_percent(int count, float weight)
    {
        rig.Vacuum.currentCount = count;

        rig.Host.RunFrames(1);

        Assert.Equal(weight, rig.Vacuum.bagRenderer!.GetBlendShapeWeight(0), 1e-3f);
    }

    [Theory]
    [InlineData(false, 0f)] // no lean, a straight hose
    [InlineData(true, 33f)] // a bot's hose is never bent by the vacuum
    public void The_hose_bend_is_written_for_the_hero_only(bool isBot, float angle)
    {
        rig.Vacuum.isBot = isBot;
        // A value the vacuum would not write without a lean, so 0 afterwards means it was
        // overwritten and 33 that it was left alone.
        rig.Vacuum.bendDeformer!.Angle = 33f;

        rig.Host.RunFrames(1);

        Assert.Equal(angle, rig.Vacuum.bendDeformer.Angle);
    }

    /// <summary>
    /// The share is taken of lastMaxCount, not of the capacity: 5 left from a load of 10 reads 0.5,
    /// although the bag could hold 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)] // nothing swallowed yet: the bag reads empty, not 0/0
    [InlineData(5, 10, 0.5f)]
    [InlineData(1, 1, 1f)]
    public void The_share_of_the_last_load_left_in_the_bag(int count, int lastMax, float expected)
    {
        (rig.Vacuum.currentCount, rig.Vacuum.lastMaxCount) = (count, lastMax);

        Assert.Equal(expected, rig.Vacuum.GetPercentage());
    }

    [Fact]
    public void Unloading_the_last_unit_ends_the_unloading_and_leaves_an_empty_bag()
    {
        (rig.Vacuum.currentCount, rig.Vacuum.lastMaxCount) = (1, 1);

        // No frame runs after this call, so taking out the last unit must itself end the
        // unloading.
        rig.Vacuum.ClearVacuum(Vector3.Zero);

        Assert.Equal(0, rig.Vacuum.GetCurrentCount());
        Assert.False(rig.Vacuum.IsUnloading);
        Assert.Equal(0f, rig.Vacuum.GetPercentage());
    }

    [Fact]
    public void A_bot_paints_and_sucks_but_keeps_no_bag()
    {
        rig.Vacuum.isBot = true;
        // Counted before the hero moves, so that whatever the constructor's frame painted is not
        // credited to the bot.
        var before = rig.Mask.AlphaCount;
        rig.Hero.Transform.Position = new Vector3(1f, 0f, 0f);
        var piece = Piece(new Vector3(1f, 0f, 0.9f));

        rig.RunSeconds(0.8f);

        Assert.False(piece.SceneObject.ActiveSelf);
        // The piece was swallowed, yet the count stays 0: for a bot the weight is dropped.
        Assert.Equal(0, rig.Vacuum.currentCount);
        Assert.True(rig.Mask.AlphaCount < before);
    }

    /// <summary>
    /// Leans strictly between -0.1 and 0.1 give 0, others pass through unchanged and are cut off at
    /// 90 either way: 0.05 becomes 0, 30 stays 30, 120 becomes 90.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(-0.09f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(120f, 90f)]
    [InlineData(-95f, -90f)]
    [InlineData(0.1f, 0.1f)] // the dead zone is open at its ends
    [InlineData(-0.1f, -0.1f)]
    [InlineData(90f, 90f)]
    public void The_hose_bends_with_the_lean_up_to_a_right_angle(float lean, float angle) =>
        Assert.Equal(angle, VacuumCleaner.BendAngle(lean));
}
