/*
 * Plays a game twice over the same save folder: the first run alters the dirt and props of room M1
 * and gets them saved, and the second must bring them back. Saving is triggered either by pausing
 * the application or by the hero leaving the room. The mask and the prop states are stored apart
 * under the same name, M1_d, so losing one must not spoil the other. The second run gets two
 * frames before its room is read.
 */
using Mall.Engine.Hosting;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;
using Mall.Engine.Storage;
using Mall.Game.Characters;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;

namespace Mall.Game.Tests.Cleaning;

/// <summary>What is cleaned of a dirty room is kept across runs, in the real game with one save folder.</summary>
public sealed class DirtRestoreTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    /// <summary>
    /// Fails the test at once if M1 holds no content or content of another type.
    /// </summary>
    private static DirtyPlace Place(GameRun run) => Assert.IsType<DirtyPlace>(run.Room("M1").CurrentContentObject);

    /// <summary>Clears the top <paramref name="share"/> of the mask's rows.</summary>
    private static void CleanRows(PaintMask mask, float share)
    {
        // The cast rounds down, so a height of 101 at half share clears 50 rows.
        var rows = (int)(mask.Texture.Height * share);
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < mask.Texture.Width; x++) mask.Texture.SetPixel(x, y, Color.Clear);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_half_cleaned_room_comes_back_as_it_was_after_a_restart_or_a_kill(bool killed)
    {
        // Not in a using statement, because the two cases dispose this run at different moments.
        var first = new GameRun(saves.Path);
        first.Host.RunFrames(1);
        var hero = first.Resolve<Hero>();
        // The hero has to be in the room first, or setting the room to null later would not be a
        // walk out.
        hero.Context.Room = first.Room("M1");
        var place = Place(first);
        CleanRows(place.floorTexture!, 0.5f);
        var trash = place.propsRoot!;
        trash.GetChild(0).SceneObject.SetActive(false);
        trash.GetChild(3).SceneObject.SetActive(false);
        // Read before either way of saving, so the second run is compared with what the room
        // really held.
        var count = place.floorTexture!.AlphaCount;
        var share = place.DirtPercentage;
        if (killed)
        {
            // Walking out keeps the dirt; the store writes at the end of the frame; then the process dies.
            hero.Context.Room = null;
            first.Host.RunFrames(1);
        }
        else
        {
            // The pause does the saving, so it has to come before the run is disposed.
            ApplicationEvents.Of(first.Host.World).SetPaused(true);
            first.Dispose();
        }

        try
        {
            using var second = new GameRun(saves.Path);
            second.Host.RunFrames(2);
            var restored = Place(second);

            Assert.Equal(count, restored.floorTexture!.AlphaCount);
            // The count alone would not show a wrong start. The share also depends on the starting
            // dirt, so it matches only if that is the template's again.
            Assert.Equal(share, restored.DirtPercentage, 3);
            Assert.InRange(restored.DirtPercentage, 0.45f, 0.55f);
            Assert.False(restored.propsRoot!.GetChild(0).SceneObject.ActiveSelf);
            Assert.False(restored.propsRoot.GetChild(3).SceneObject.ActiveSelf);
            // A prop nobody touched stays on, which shows that states are restored prop by prop.
            Assert.True(restored.propsRoot.GetChild(1).SceneObject.ActiveSelf);
            Assert.DoesNotContain(second.Log.Messages, m => m.StartsWith("Can't find balance value with key d_"));
        }
        finally
        {
            // In the killed case the first run stays undisposed while the second loads, so nothing
            // written on disposal can help it. The finally block releases it even when an
            // assertion fails.
            if (killed) first.Dispose();
        }
    }

    [Fact]
    public void A_mask_without_its_props_restores_the_mask_and_keeps_the_templates_props_with_a_warning()
    {
        using (var first = new GameRun(saves.Path))
        {
            first.Host.RunFrames(1);
            CleanRows(Place(first).floorTexture!, 0.25f);
            Place(first).propsRoot!.GetChild(0).SceneObject.SetActive(false);
            ApplicationEvents.Of(first.Host.World).SetPaused(true);
            // Removes the prop states but leaves the mask, which is stored as raw data. It must
            // follow the pause, whose save would otherwise write the key again.
            first.Resolve<KeyValueStore>().DeleteKey("M1_d");
            first.Resolve<KeyValueStore>().Flush();
        }

        using var second = new GameRun(saves.Path);
        second.Host.RunFrames(2);

        // A quarter of the rows was cleared, so about 0.75 should be left; the range allows for
        // grime that is not spread evenly.
        Assert.InRange(Place(second).DirtPercentage, 0.7f, 0.8f);
        // The first run switched this prop off, so finding it on shows the template's state was
        // kept.
        Assert.True(Place(second).propsRoot!.GetChild(0).SceneObject.ActiveSelf);
        Assert.Contains(second.Log.Messages, m => m.Contains("M1_d has no prop states"));
    }

    [Fact]
    public void A_damaged_mask_keeps_the_templates_dirt_with_a_warning_and_still_restores_the_props()
    {
        using (var first = new GameRun(saves.Path))
        {
            first.Host.RunFrames(1);
            Place(first).propsRoot!.GetChild(2).SceneObject.SetActive(false);
            ApplicationEvents.Of(first.Host.World).SetPaused(true);
            var store = first.Resolve<KeyValueStore>();
            // Replaces only the raw mask, after the pause has saved the real one; the prop states
            // under the same name stay intact.
            store.SaveRaw("M1_d", [0x89, 0x50, 0x4e, 0x47, 1, 2, 3]);
            store.Flush();
        }

        using var second = new GameRun(saves.Path);
        second.Host.RunFrames(2);

        // Exactly 1 means the template's dirt was left whole, not partly overwritten by the failed
        // load.
        Assert.Equal(1f, Place(second).DirtPercentage);
        Assert.False(Place(second).propsRoot!.GetChild(2).SceneObject.ActiveSelf);
        Assert.Contains(second.Log.Messages, m => m.Contains("The saved dirt of M1_d can't be read"));
    }

    [Fact]
    public void A_room_saved_fully_clean_passes_its_floor_at_once_instead_of_waiting_for_dirt()
    {
        using (var first = new GameRun(saves.Path))
        {
            first.Host.RunFrames(1);
            CleanRows(Place(first).floorTexture!, 1f);
            ApplicationEvents.Of(first.Host.World).SetPaused(true);
        }

        using var second = new GameRun(saves.Path);
        second.Host.RunFrames(2);
        // The hero enters only after the mask is restored, so the state meets a floor with no dirt
        // from its first look.
        second.Resolve<Hero>().Context.Room = second.Room("M1");
        second.Host.RunFrames(1);

        var compositor = (MallSceneCompositor)second.Resolve<IGameCompositor<MallSceneStates>>();
        Assert.Equal(0f, Place(second).DirtPercentage);
        // Any later stage will do, since an empty bag may carry the state further within the same
        // frame.
        Assert.NotEqual(CleaningStage.Cleaning, compositor.CleaningState.Stage);
    }
}
