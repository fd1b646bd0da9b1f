/*
 * Starts a real game on its own temporary save folder and checks the content of its dirty rooms
 * without playing. The constructor runs two frames so that the places have started and measured
 * their dirt, and the tests then only read the scene. xUnit builds the class again for each data
 * row, so every room is checked in a newly started game.
 */
using Mall.Engine.Physics;
using Mall.Game.Cleaning;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;

namespace Mall.Game.Tests.Cleaning;

/// <summary>Every walled room of a new game is a real mess to clean, and every clean room has something to pop in.</summary>
public sealed class DirtyContentTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;

    public DirtyContentTests()
    {
        run = new GameRun(saves.Path);
        run.Host.RunFrames(2);
    }

    public void Dispose()
    {
        // The game goes first, because it works on the folder that is deleted next.
        run.Dispose();
        saves.Dispose();
    }

    [Theory]
    [InlineData("M1", 18, true)]
    [InlineData("M2", 18, true)]
    [InlineData("M3", 18, false)]
    [InlineData("M5", 18, false)]
    [InlineData("M6", 18, false)]
    [InlineData("L1", 38, true)]
    public void A_dirty_room_has_grime_trash_bins_bot_points_and_a_hire_of_bots(string name, int pieces, bool cockroaches)
    {
        var place = Assert.IsType<DirtyPlace>(run.Room(name).CurrentContentObject);

        Assert.True(place.IsMeasured);
        Assert.Equal(1f, place.DirtPercentage);
        // A share of 1 says nothing about the amount, so the measured count is checked as well.
        Assert.True(place.startDirt > 10000);
        Assert.NotEmpty(place.Garbages);
        Assert.True(place.BotPoints.Count >= 4);
        var trash = place.propsRoot!.SceneObject.GetComponentsInChildren<Trash>();
        Assert.Equal(pieces, trash.Count);
        var dirt = run.Host.World.Layers[TagsAndLayers.DirtLayer];
        Assert.All(trash, t => Assert.Equal(dirt, t.SceneObject.Layer));
        Assert.All(trash, t => Assert.True(t.GetComponent<Collider>()!.IsTrigger));
        // The search covers the whole subtree while ChildCount sees direct children only, so a
        // stray prop without Trash makes the two differ.
        Assert.Equal(trash.Count, place.propsRoot.ChildCount);
        Assert.NotNull(place.GetComponentInChildren<CleanersHandler>());
        Assert.NotNull(place.GetComponentInChildren<BuyLeadCleanerReaction>());
        // Checks both ways: rooms marked false must have no bugs handler at all.
        Assert.Equal(cockroaches, place.GetComponentInChildren<BugsHandler>() != null);
    }

    [Fact]
    public void The_trash_of_a_room_fills_the_bag_more_than_once_and_the_large_room_most()
    {
        // Adds up the weight in the bag, not the number of pieces, because weight is what is
        // compared with the capacity.
        int Units(string room) => ((DirtyPlace)run.Room(room).CurrentContentObject!).propsRoot!.SceneObject.GetComponentsInChildren<Trash>().Sum(t => t.WeightInBag);
        var capacity = run.Resolve<CleaningConfig>().MaxVacuumCapacity;

        // With a capacity of 20 this would allow 21 to 60 units: at least one trip to a bin before
        // the end, and three full bags at most.
        Assert.InRange(Units("M1"), capacity + 1, 3 * capacity);
        Assert.True(Units("L1") > 2 * capacity);
    }
}
