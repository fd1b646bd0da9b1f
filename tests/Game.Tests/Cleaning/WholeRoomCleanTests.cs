/*
 * Plays the cleaning of room M1 from start to finish through the scripted joystick, with the whole
 * game running. The hero walks through the door, which switches the game to the Cleaning state,
 * then sweeps the floor in lanes and empties the bag at the bin whenever it is full. After a last
 * emptying the room has to turn clean, show its build area, and pay out experience and cash.
 */
using System.Numerics;
using Mall.Game.Characters;
using Mall.Game.Cleaning;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;

namespace Mall.Game.Tests.Cleaning;

/// <summary>A new game's first goal, played with the joystick: walk into the first dirty room and clean it up.</summary>
public sealed class WholeRoomCleanTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;
    private readonly ScriptedPlayer pilot;

    public WholeRoomCleanTests()
    {
        run = new GameRun(saves.Path);
        pilot = new ScriptedPlayer(run);
    }

    public void Dispose()
    {
        run.Dispose();
        saves.Dispose();
    }

    [Fact]
    public void The_hero_cleans_the_first_room_by_hand_and_it_opens_clean_with_its_build_area()
    {
        var room = run.Room("M1");
        var place = Assert.IsType<DirtyPlace>(room.CurrentContentObject);
        var compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        var vacuum = run.Resolve<Hero>().vacuumCleaner;
        var level = run.Resolve<PlayerLevel>();
        var wallet = run.Resolve<Wallet>();
        var cashBefore = wallet.GetCount(ItemType.Currency);
        var entrance = room.entrances[0].Position;
        var inward = room.entrances[0].Forward;

        // Lines up 2.5 units outside the door first, so the next walk goes straight through it.
        Assert.True(pilot.WalkTo(entrance - (inward * 2.5f)), "The hero could not reach the door of M1.");
        Assert.True(pilot.WalkTo(entrance + inward), "The hero could not walk into M1.");
        Assert.Equal(MallSceneStates.Cleaning, compositor.CurrentStateKey);
        Assert.True(pilot.StandUntil(() => vacuum.SceneObject.ActiveInHierarchy, 2f), "The vacuum cleaner never came out.");

        // Taken while the dirty place is still the room's content; once clean, the room holds
        // another object.
        var bin = place.Garbages[0].Transform.Position;
        var area = place.floorTexture!;
        // Half the floor's size less a 0.6 margin, which keeps the lane ends off the edge.
        var half = area.Size / 2f - new Vector2(0.6f);
        var centre = area.Transform.Position;
        var swept = 0f;
        for (var pass = 0; pass < 3 && compositor.CleaningState.Stage == CleaningStage.Cleaning; pass++)
        {
            for (var z = -half.Y; z <= half.Y && compositor.CleaningState.Stage == CleaningStage.Cleaning; z += 1.5f)
            {
                var row = (int)((z + half.Y) / 1.5f);
                // Even rows run towards +X and odd ones back, so each lane starts on the side
                // where the last one ended. Each pass shifts the lanes by 0.5, into the gaps of
                // the 1.5 spacing.
                var from = centre + new Vector3(row % 2 == 0 ? -half.X : half.X, 0f, z + (pass * 0.5f));
                var to = centre + new Vector3(row % 2 == 0 ? half.X : -half.X, 0f, z + (pass * 0.5f));
                // The result is ignored on purpose: a lane end that can't be reached in 8 s must
                // not stop the sweep.
                pilot.WalkTo(from, near: 0.6f, maxSeconds: 8f);
                pilot.WalkTo(to, near: 0.6f, maxSeconds: 8f);
                swept += 1f;
                // A full vacuum stops sucking, so going on without this would leave trash behind.
                if (vacuum.IsFull) Empty(bin, vacuum);
            }
        }

        // At most a sixth of the dirt may be left, with a little slack for rounding.
        Assert.True(place.DirtPercentage * 6f <= 1.001f, $"After the sweeps {place.DirtPercentage:P0} of the dirt is left.");
        Empty(bin, vacuum);
        Assert.True(pilot.StandUntil(() => room.State == RoomContentType.Clean, 3f), $"The room is still {room.State} in stage {compositor.CleaningState.Stage}.");

        Assert.IsType<CleanRoom>(room.CurrentContentObject);
        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);
        Assert.True(room.BuildAreaShown());
        // The experience arrives once its icons have flown to the level bar.
        Assert.True(pilot.StandUntil(() => level.Exp >= 12, 3f), $"Cleaning M1 gave {level.Exp} experience.");
        // The condition never holds, so this just lets a second pass before the cash is compared.
        pilot.StandUntil(() => false, 1f);
        Assert.True(wallet.GetCount(ItemType.Currency) > cashBefore, "Emptying the bag paid nothing.");
        Assert.True(swept > 0);
    }

    private void Empty(Vector3 bin, VacuumCleaner vacuum)
    {
        pilot.WalkTo(bin, near: 0.9f, maxSeconds: 15f);
        // This check decides, not the walk's result: arriving is only worth something if the bag
        // gets empty.
        Assert.True(pilot.StandUntil(() => vacuum.GetCurrentCount() == 0, 5f), $"The bag still holds {vacuum.GetCurrentCount()} at the bin.");
    }
}
