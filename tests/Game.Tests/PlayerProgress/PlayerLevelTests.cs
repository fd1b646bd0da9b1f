/*
 * Checks how experience gains turn into levels and how listeners hold them back. AddExp calls the
 * experience listeners at once, but the gain is added only when their tasks have finished;
 * level-ups are then announced one at a time, each awaited before the level rises. The tests use
 * delays on the headless host's scheduler to make that order visible and run the host to let time
 * pass.
 */
using Mall.Engine.Hosting;
using Mall.Game.PlayerProgress;

namespace Mall.Game.Tests.PlayerProgress;

public sealed class PlayerLevelTests : IDisposable
{
    private readonly CapturingLoggerFactory log = new();
    private readonly HeadlessHost host;

    /// <summary>
    /// The host gets the capturing factory so that what the level writes to the world's log can be
    /// read back.
    /// </summary>
    public PlayerLevelTests() => host = new HeadlessHost(new() { LoggerFactory = log });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The table is indexed by level: from level 1 the goals are 10, 25 and 45.
    /// </summary>
    private PlayerLevel Level() => new(1, [0, 10, 25, 45], host.World.Log);

    [Fact]
    public void Gains_wait_for_their_listeners_and_apply_in_arrival_order()
    {
        var level = Level();
        var seen = new List<string>();
        level.AddExpListener(count =>
        {
            // Both gains are announced while Exp is still 0, because the first one is still
            // waiting for its listener when the second arrives.
            seen.Add($"exp {count} at {level.Exp}");
            return host.World.Scheduler.Delay(500);
        });
        level.AddLevelUpListener(next =>
        {
            seen.Add($"level {next} while {level.Level} with {level.Exp}");
            return host.World.Scheduler.Delay(300);
        });

        level.AddExp(12);
        level.AddExp(20);
        Assert.Equal(0, level.Exp);

        // 12 passes the goal of 10 and gives level 2; then 12 + 20 = 32 passes 25 and gives level
        // 3, short of 45.
        host.RunSeconds(3);

        Assert.Equal(32, level.Exp);
        Assert.Equal(3, level.Level);
        Assert.Equal(
            ["exp 12 at 0", "exp 20 at 0", "level 2 while 1 with 12", "level 3 while 2 with 32"],
            seen);
    }

    [Fact]
    public void A_gain_across_two_goals_levels_up_twice_each_awaited()
    {
        var level = Level();
        var announced = new List<(int Next, double At)>();
        level.AddLevelUpListener(next =>
        {
            announced.Add((next, host.World.Time.Time));
            return host.World.Scheduler.Delay(1000);
        });

        // 30 passes both 10 and 25, so one gain brings two level-ups.
        level.AddExp(30);
        host.RunSeconds(3);

        Assert.Equal([2, 3], announced.Select(a => a.Next));
        // The delay is 1000 ms; 0.99 leaves room for rounding in the frame times.
        Assert.True(announced[1].At - announced[0].At >= 0.99, "the second level-up waits for the first");
        Assert.Equal(3, level.Level);
    }

    /// <summary>
    /// Index 3 is the last entry of the table; higher levels fall back to 1000.
    /// </summary>
    [Theory]
    [InlineData(3, 45)]
    [InlineData(4, 1000)]
    [InlineData(100, 1000)]
    public void Goal_past_the_table_reads_1000(int lvl, int goal) => Assert.Equal(goal, Level().GetLevelExpGoal(lvl));

    [Fact]
    public void The_level_stops_at_the_last_entry_of_the_table()
    {
        var level = Level();
        var ups = 0;
        level.AddLevelUpListener(_ =>
        {
            ups++;
            return Task.CompletedTask;
        });

        level.AddExp(1_000_000);
        host.RunFrames(2);

        // Exp is far beyond 45 and even the fallback of 1000, yet the level ends at the last
        // index, 3, after two level-ups from level 1.
        Assert.Equal(3, level.Level);
        Assert.Equal(2, ups);
        Assert.Equal(1_000_000, level.Exp);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_gain_still_counts()
    {
        var level = Level();
        // One listener throws before returning a task and the next returns a failed one; both ways
        // must be caught and logged, along with the failing level-up listener, which makes three
        // entries.
        level.AddExpListener(_ => throw new InvalidOperationException("boom"));
        level.AddExpListener(_ => Task.FromException(new InvalidOperationException("async boom")));
        level.AddLevelUpListener(_ => Task.FromException(new InvalidOperationException("level boom")));

        level.AddExp(11);
        host.RunFrames(2);

        Assert.Equal(11, level.Exp);
        Assert.Equal(2, level.Level);
        Assert.Equal(3, log.Entries.Count(e => e.Message.Contains("boom")));
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_is_removed_once()
    {
        var level = Level();
        var calls = 0;
        // Kept in a variable because removal needs a delegate equal to the added one.
        Func<int, Task> listener = _ =>
        {
            calls++;
            return Task.CompletedTask;
        };
        level.AddExpListener(listener);
        level.AddExpListener(listener);
        level.AddExp(1);
        level.RemoveExpListener(listener);
        level.AddExp(1);

        // The first gain makes two calls and the second one, after one removal, makes a single
        // call. No frame is run, so the calls happen inside AddExp.
        Assert.Equal(3, calls);
    }
}
