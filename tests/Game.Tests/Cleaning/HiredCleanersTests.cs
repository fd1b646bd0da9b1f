/*
 * Follows hired cleaning bots in the real game, from the purchase until they return to their pool.
 * Buying the room's cleaners estate sends bots out of one shared pool, and clearing the room calls
 * them back. The bots in use are the pool's active objects, which Out collects. The second test
 * repeats the start of a game over the same save folder, where the purchase alone must bring them
 * out.
 */
using Mall.Content.Rooms.Cleaning;
using Mall.Game.Characters;
using Mall.Game.Cleaning;
using Mall.Game.GameInfrastructure;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;

namespace Mall.Game.Tests.Cleaning;

public sealed class HiredCleanersTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    /// <summary>
    /// Copies the active bots into an array, so a result stays the same list when the pool changes
    /// later.
    /// </summary>
    private static Cleaner[] Out(GameRun run) => [.. run.Resolve<CleanersPool>().AllObjects.Where(c => c.SceneObject.ActiveSelf)];

    [Fact]
    public void Hired_bots_come_out_one_by_one_wander_and_go_back_when_the_room_is_clean()
    {
        using var run = new GameRun(saves.Path);
        run.Host.RunFrames(1);
        var camera = run.Resolve<CleanerHelperCamera>();

        run.Estate("M1_" + CleaningKit.CleanersKey).Buy();
        run.Host.RunSeconds(0.1f);
        // Only 0.1 s after the purchase one bot is out; the full number must be there by half a
        // second.
        Assert.Single(Out(run));
        Assert.True(camera.SceneObject.ActiveSelf);
        run.Host.RunSeconds(0.4f);
        var bots = Out(run);
        Assert.Equal(run.Resolve<CleaningConfig>().CleanersInMRoom, bots.Length);

        // Another dirty room starting up must not start the shared pool over.
        run.Build("M3", RoomContentType.Dirty);
        run.Host.RunSeconds(3f);
        // If the pool had been started over, these earlier bots would no longer be among its
        // objects.
        Assert.All(bots, bot => Assert.Contains(bot, run.Resolve<CleanersPool>().AllObjects));
        // Measured in the room's own space, so the limit of 9 holds wherever the room stands in
        // the mall.
        Assert.All(bots, bot => Assert.True(run.Room("M1").Transform.InverseTransformPoint(bot.Transform.Position).Length() < 9f));

        // Puts the hero in M1 first, so that the cleaning state is working on this room when its
        // second stage is cleared.
        run.Resolve<Hero>().Context.Room = run.Room("M1");
        var compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        compositor.CleaningState.ClearSecondStage();
        run.Host.RunSeconds(0.6f);

        Assert.Empty(Out(run));
        Assert.False(camera.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hire_bought_before_a_restart_sends_the_bots_out_again()
    {
        using (var first = new GameRun(saves.Path))
        {
            first.Estate("M1_" + CleaningKit.CleanersKey).Buy();
            first.Host.RunSeconds(1f);
            Assert.NotEmpty(Out(first));
        }

        using var second = new GameRun(saves.Path);
        // Nothing is bought in this run, so any bots come from the saved purchase.
        second.Host.RunSeconds(1f);

        Assert.Equal(second.Resolve<CleaningConfig>().CleanersInMRoom, Out(second).Length);
    }
}
