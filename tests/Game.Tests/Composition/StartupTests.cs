/*
 * Starts the whole game over a temporary save folder and checks the state it comes up in. The
 * launch tests start it twice on the same folder, so what the first run saved, or did not, decides
 * whether the second shows the cut scene or goes straight to walking. The others start once and
 * read the levels, wallet and interface.
 */
using Mall.Engine.Storage;
using Mall.Game.BalanceSheet;
using Mall.Game.Configuration;
using Mall.Game.GameInfrastructure;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Services;
using Mall.Game.UI;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Composition;

public sealed class StartupTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    private static MallSceneCompositor Compositor(GameRun run) => (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();

    [Fact]
    public void First_launch_plays_the_cut_scene_and_the_next_one_walks()
    {
        // The first run is disposed before the folder is read again, so the second launch sees
        // only what reached the disk.
        using (var first = new GameRun(saves.Path, playCutScene: true))
        {
            Assert.Equal(MallSceneStates.FirstCutScene, Compositor(first).CurrentStateKey);
            Assert.IsType<VorsaSaveLoad>(first.Resolve<ISaveLoad>());
        }

        Assert.True(new KeyValueStore(saves.Path, NullLogger.Instance).Load<bool>(MallSceneCompositor.IsLaunchedKey));

        using var second = new GameRun(saves.Path, playCutScene: true);
        Assert.Equal(MallSceneStates.Walking, Compositor(second).CurrentStateKey);
    }

    [Fact]
    public void A_start_configuration_keeps_nothing_and_plays_the_cut_scene_every_time()
    {
        for (var start = 0; start < 2; start++)
        {
            // Both rounds share one folder: had the first kept its launch flag, the second would
            // start in Walking.
            using var run = new GameRun(saves.Path, r => ConfigurableStart.Instance!.RuntimeConfig = new StartConfig(), playCutScene: true);
            Assert.IsType<DummySaveLoad>(run.Resolve<ISaveLoad>());
            Assert.Equal(MallSceneStates.FirstCutScene, Compositor(run).CurrentStateKey);
        }

        Assert.False(new KeyValueStore(saves.Path, NullLogger.Instance).HasKey(MallSceneCompositor.IsLaunchedKey));
    }

    [Fact]
    public void The_main_scene_starts_with_the_sheet_applied_and_fresh_progress()
    {
        using var run = new GameRun(saves.Path);

        var levels = run.Resolve<Levels>();
        Assert.Equal(1400, levels.LevelsData[8].Exp);
        Assert.True(levels.LevelsData.Length > 9, "the table goes on past the sheet's levels");
        Assert.Equal(2500, run.Resolve<Wallet>()[ItemType.Currency]);
        var level = run.Resolve<PlayerLevel>();
        Assert.Equal(1, level.Level);
        // Index 1 of the table holds what level 1 needs to reach level 2, so a level number serves
        // directly as an index.
        Assert.Equal(levels.LevelsData[1].Exp, level.GetLevelExpGoal(1));
    }

    [Fact]
    public void The_interface_shows_the_start_cash()
    {
        using var run = new GameRun(saves.Path);
        run.Host.RunFrames(1);
        // The wallet's 2500 is shown shortened, and read after one more frame.
        Assert.Equal("2.5K", run.Resolve<CashCounter>().label.Value);
    }

    [Fact]
    public void A_level_up_pays_its_reward_into_the_wallet()
    {
        using var run = new GameRun(saves.Path);
        var level = run.Resolve<PlayerLevel>();
        var wallet = run.Resolve<Wallet>();
        // The reward for reaching level 2 sits at index 2, while the experience needed for it sits
        // at index 1.
        var reward = run.Resolve<Levels>().LevelsData[2].Reward;

        using (run.Host.World.Enter()) level.AddExp(level.GetLevelExpGoal(1));
        // The level-up waits for its listeners (the level bar's animation) before it pays.
        run.Host.RunUntil(() => level.Level == 2, 600);

        Assert.Equal(2, level.Level);
        Assert.Equal(2500 + reward, wallet[ItemType.Currency]);
    }
}
