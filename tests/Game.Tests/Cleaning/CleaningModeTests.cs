/*
 * Runs the real game on a temporary save and watches the scene's state machine as the hero changes
 * rooms. Tests set the room on the hero's context instead of walking there, then read the
 * compositor's state key and the place its cleaning state works on. Clearing a room takes game
 * time, so tests that start it with ClearSecondStage run the host before they look at the rebuilt
 * room.
 */
using Mall.Game.Characters;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;

namespace Mall.Game.Tests.Cleaning;

/// <summary>The switch between walking and cleaning as the hero goes from room to room, in the real game.</summary>
public sealed class CleaningModeTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;
    private readonly MallSceneCompositor compositor;

    public CleaningModeTests()
    {
        run = new GameRun(saves.Path);
        compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        // Level 2 opens M3, a second dirty room to walk into.
        var level = run.Resolve<PlayerLevel>();
        // The experience is added inside the world's Enter scope, since this call comes from the
        // test and not from a running frame.
        using (run.Host.World.Enter()) level.AddExp(level.GetLevelExpGoal(2));
        // A level-up waits for the level bar's animation.
        run.Host.RunUntil(() => level.Level >= 2, 600);
    }

    public void Dispose()
    {
        // The game ends before its save folder is removed.
        run.Dispose();
        saves.Dispose();
    }

    private MallSceneStates State => compositor.CurrentStateKey;

    /// <summary>Puts the hero in <paramref name="room"/> (none: the corridor), as its room trigger would.</summary>
    private void Move(Room? room) => run.Resolve<Hero>().Context.Room = room;

    [Fact]
    public void Walking_into_a_dirty_room_cleans_it_and_walking_out_walks_again()
    {
        Move(run.Room("M1"));
        Assert.Equal(MallSceneStates.Cleaning, State);
        Assert.Same(run.Room("M1").CurrentContentObject, compositor.CleaningState.Place);

        Move(null);
        Assert.Equal(MallSceneStates.Walking, State);
    }

    [Fact]
    public void A_step_from_one_dirty_room_straight_into_another_cleans_the_new_one()
    {
        Move(run.Room("M1"));
        // No null room comes in between, so the cleaning state has to change its place without the
        // hero passing through the corridor.
        Move(run.Room("M3"));

        Assert.Equal(MallSceneStates.Cleaning, State);
        Assert.Same(run.Room("M3").CurrentContentObject, compositor.CleaningState.Place);
    }

    [Theory]
    [InlineData("S1")] // a clean stall
    [InlineData("M5")] // dirty but still behind its level gate
    public void Rooms_that_are_not_to_be_cleaned_change_nothing(string room)
    {
        // The state is taken as found and compared after both moves, so the test does not depend
        // on which state the game starts in.
        var before = State;
        Move(run.Room(room));
        Assert.Equal(before, State);
        Move(null);
        Assert.Equal(before, State);
    }

    [Fact]
    public void A_room_that_is_clearing_is_not_cleaned_again_and_another_room_entered_meanwhile_stays_dirty()
    {
        var m1 = run.Room("M1");
        var m3 = run.Room("M3");
        Move(m1);
        // Starts the clearing of M1, which is still under way when the hero leaves, returns and
        // goes on to M3.
        compositor.CleaningState.ClearSecondStage();

        Move(null);
        Move(m1);
        Assert.Equal(MallSceneStates.Walking, State);
        Move(m3);
        // Long enough for M1 to finish while the hero is in M3: M1 must turn clean, and M3 must
        // keep its dirty content and its own cleaning stage.
        run.Host.RunSeconds(0.7f);

        Assert.Equal(RoomContentType.Clean, m1.State);
        Assert.IsType<CleanRoom>(m1.CurrentContentObject);
        Assert.Equal(RoomContentType.Dirty, m3.State);
        Assert.Equal(MallSceneStates.Cleaning, State);
        Assert.Same(m3.CurrentContentObject, compositor.CleaningState.Place);
        Assert.Equal(CleaningStage.Cleaning, compositor.CleaningState.Stage);
    }

    [Fact]
    public void A_cleaned_room_is_rebuilt_clean_once_its_objects_pop_in_and_the_game_walks_again()
    {
        var m1 = run.Room("M1");
        var exp = run.Resolve<PlayerLevel>().Exp;
        Move(m1);
        compositor.CleaningState.ClearSecondStage();
        // The clearing is asked for twice in a row, yet the room must be rebuilt and the
        // experience paid as for one.
        compositor.CleaningState.ClearSecondStage();
        // Stops while the new objects are still growing: the clean content is in place, but each
        // plant is below full scale until the further 1.5 seconds have run.
        run.Host.RunSeconds(0.55f);

        var clean = Assert.IsType<CleanRoom>(m1.CurrentContentObject);
        Assert.Equal(MallSceneStates.Walking, State);
        var plants = clean.Transform.Children.Where(t => t.SceneObject.Name == "Plant").ToList();
        // A check over an empty list would pass, so the plants must be shown to exist first.
        Assert.NotEmpty(plants);
        Assert.All(plants, p => Assert.True(p.LocalScale.X < 1f));
        run.Host.RunSeconds(1.5f);
        Assert.All(plants, p => Assert.Equal(1f, p.LocalScale.X, 3));
        // The experience arrives once its icons have flown to the level bar.
        run.Host.RunUntil(() => run.Resolve<PlayerLevel>().Exp != exp, 300);
        // The wait ends at the first change in experience, so all 12 points must arrive at once.
        Assert.Equal(exp + 12, run.Resolve<PlayerLevel>().Exp);
        Assert.DoesNotContain(clean.Transform.Children, t => t.SceneObject.Name == CleanRoom.SphereName);
        Assert.True(m1.BuildAreaShown());
    }
}
