/*
 * Runs the whole game over a temporary save folder to check failing writes, the number of writes
 * and damaged saved values. The first two tests put a WatchedDisk under the game, which can refuse
 * writes and lists those made to the save file, and they trigger saves by pausing and quitting
 * through ApplicationEvents. The last test uses the real disk: one run leaves a save file, the
 * test edits its JSON, and a second run has to start from it.
 */
using System.Text.Json.Nodes;
using Mall.Engine;
using Mall.Engine.Hosting;
using Mall.Engine.Storage;
using Mall.Game.Estates;
using Mall.Game.GameInfrastructure;
using Mall.Game.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Services;

/// <summary>The whole game over a save folder that refuses writes, and what its saves cost in writes.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void A_folder_that_refuses_every_write_never_stops_the_start_the_play_or_the_quit()
    {
        var disk = Disk();
        // Refusal is switched on before the game is made, so the writes of the start are refused
        // too.
        disk.Refusing = true;
        var run = new GameRun(saves.Path, saveFiles: disk);
        var app = ApplicationEvents.Of(run.Host.World);

        app.SetPaused(true);
        run.Host.RunFrames(120);
        app.SetPaused(false);
        app.Quit();
        run.Dispose();

        Assert.Empty(disk.SaveFileWrites);
        // The start, the pause, the frames and the quit share a single error entry, so a failure
        // that lasts must not be logged again at each attempt.
        Assert.Single(run.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Contains(run.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("can't be saved"));
    }

    [Fact]
    public void The_save_file_is_written_at_most_once_a_frame_and_once_for_the_save_event_and_the_quit()
    {
        var disk = Disk();
        var run = new GameRun(saves.Path, saveFiles: disk);
        var app = ApplicationEvents.Of(run.Host.World);
        run.Host.RunFrames(180);
        // The disk is given the frame count to mark writes with, so two writes in one frame show
        // up as a duplicate: frames 3, 7, 7 would be three writes but two distinct values.
        Assert.Equal(disk.SaveFileWrites.Distinct().Count(), disk.SaveFileWrites.Count);

        var before = disk.SaveFileWrites.Count;
        run.Host.RunFrames(1);
        // Writes of an ordinary frame are counted apart and subtracted below, so that the next
        // figure holds only what the pause itself caused.
        var inAFrame = disk.SaveFileWrites.Count - before;
        app.SetPaused(true);
        var onFocusLoss = disk.SaveFileWrites.Count - before - inAFrame;
        app.Quit();
        run.Dispose();
        var onQuit = disk.SaveFileWrites.Count - before - inAFrame - onFocusLoss;

        Assert.InRange(inAFrame, 0, 1);
        // The pause must write at once, as no frame runs after it. The quit follows directly and
        // may add one write or none.
        Assert.Equal(1, onFocusLoss);
        Assert.InRange(onQuit, 0, 1);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("\"Bought\"")]
    [InlineData("{\"Key\":7}")]
    public void Damaged_saved_values_start_the_game_as_if_they_were_missing(string damagedValue)
    {
        // Starting and disposing a game is enough to leave a save file with estates in it.
        using (new GameRun(saves.Path))
        {
        }

        var file = Path.Combine(saves.Path, KeyValueStore.FileName);
        var saved = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        var estates = saved.Where(p => p.Value!["type"]!.GetValue<string>() == typeof(Estate).FullName).Select(p => p.Key).ToArray();
        // Estates keep their stored type and get a bad value; the launch flag below gets the
        // opposite, a wrong type over an untouched value. Both kinds of damage must read as
        // missing.
        foreach (var key in estates) saved[key]!["value"] = JsonNode.Parse(damagedValue);
        saved[MallSceneCompositor.IsLaunchedKey]!["type"] = "System.String";
        File.WriteAllText(file, saved.ToJsonString());

        using var run = new GameRun(saves.Path, playCutScene: true);

        Assert.NotEmpty(estates);
        // The first cutscene plays only if the damaged launch flag counts as not launched.
        Assert.Equal(MallSceneStates.FirstCutScene, ((MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>()).CurrentStateKey);
        var warnings = run.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains("reads as missing")).ToArray();
        // One warning for each damaged estate and one for the launch flag: 20 estates would make
        // 21.
        Assert.Equal(estates.Length + 1, warnings.Length);
        Assert.All(estates, key => Assert.Contains(warnings, w => w.Message.Contains($"'{key}'")));
        Assert.DoesNotContain(run.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The function looks up the current world when it is called, not here, because the disk is
    /// made before the game and its world exist.
    /// </summary>
    private static WatchedDisk Disk() => new(() => World.Current!.Time.FrameCount);
}
