using Mall.Content.Interface;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.PlayerProgress;
using Mall.Game.UI;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.UI;

/// <summary>The level bar as the player level's awaited listener: icons, the two lines, the label and the level-up.</summary>
public sealed class LevelBarTests
{
    [Fact]
    public void Each_landing_icon_raises_the_stacking_line_and_the_main_line_follows_to_the_text()
    {
        using var s = new LevelBarScene(new PlayerLevel(1, [0, 10, 20], NullLogger.Instance));
        var stacking = new List<float>();

        s.Level.AddExp(5);
        Assert.Equal(5, s.Icons());
        for (var i = 0; i < 90; i++)
        {
            s.Host.RunFrames(1);
            if (stacking.Count == 0 || stacking[^1] != s.Bar.stackingProgressLine.FillAmount) stacking.Add(s.Bar.stackingProgressLine.FillAmount);
            Assert.True(s.Bar.progressLine.FillAmount <= s.Bar.stackingProgressLine.FillAmount);
        }

        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f], stacking.Select(f => MathF.Round(f, 4)));
        Assert.Equal((5, 0.5f, "5/10", 0), (s.Level.Exp, s.Bar.progressLine.FillAmount, s.Bar.expLabel.Value, s.Icons()));
    }

    [Fact]
    public void A_gain_past_the_goal_fills_the_bar_then_pulses_the_box_and_rescales_to_the_next_goal()
    {
        using var s = new LevelBarScene(new PlayerLevel(1, [0, 10, 20], NullLogger.Instance));
        var box = s.Bar.levelContainer.Transform;

        s.Level.AddExp(12);
        // The last icon lands: the gain counts and the level-up animation starts in the same frame.
        Assert.True(s.Host.RunUntil(() => s.Level.Exp == 12, 90));
        Assert.Equal((1f, 0, 1), (s.Bar.stackingProgressLine.FillAmount, s.Icons(), s.Level.Level));
        Assert.Equal("1", s.Bar.levelLabel.Value);

        s.Host.RunSeconds(0.7f);
        Assert.True(box.LocalScale.X > 1.2f);
        Assert.Equal("1", s.Bar.levelLabel.Value);
        s.Host.RunSeconds(0.2f);
        Assert.Equal("2", s.Bar.levelLabel.Value);
        Assert.Equal(0.6f, s.Bar.stackingProgressLine.FillAmount, 4);
        Assert.Equal(1, s.Level.Level);

        s.Host.RunSeconds(1.5f);
        Assert.Equal((2, "12/20"), (s.Level.Level, s.Bar.expLabel.Value));
        Assert.Equal(0.6f, s.Bar.progressLine.FillAmount, 4);
        Assert.Equal(1f, box.LocalScale.X, 3);
    }

    /// <summary>Start level, level table, the lines' fill and the text at the start of a run.</summary>
    public static TheoryData<int, int[], float, string> Starts => new()
    {
        { 1, [0, 10], 0f, "0/10" },
        // Past the table the goal is 1000.
        { 5, [0, 10], 0f, "0/1000" },
        // A goal of nothing is reached at once: a full bar, never a fill of not a number.
        { 1, [0, 0], 1f, "0/0" },
        { 1, [0, -5], 1f, "-5/-5" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void At_the_start_the_lines_and_the_text_show_the_experience_against_the_current_goal(int level, int[] table, float fill, string text)
    {
        using var s = new LevelBarScene(new PlayerLevel(level, table, NullLogger.Instance));

        Assert.Equal((fill, fill, text), (s.Bar.progressLine.FillAmount, s.Bar.stackingProgressLine.FillAmount, s.Bar.expLabel.Value));
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Bar.levelLabel.Value);
    }

    [Fact]
    public void A_gain_of_nothing_sends_no_icon_and_completes_at_once()
    {
        using var s = new LevelBarScene(new PlayerLevel(1, [0, 10], NullLogger.Instance));

        Assert.True(s.Bar.OnExpAdded(0).IsCompleted);
        Assert.Equal(0, s.Icons());
    }

    /// <summary>The game's level bar on an interface canvas under a main camera, a bare hero, and a level it listens to.</summary>
    private sealed class LevelBarScene : IDisposable
    {
        private readonly BarScene bars = new();

        public LevelBarScene(PlayerLevel level)
        {
            Level = level;
            var hero = bars.Scene.Create("Hero").AddComponent(new Hero());
            Bar = LevelBarTemplate.Build(bars.Scene, bars.Container.SceneObject);
            Bar.Construct(hero);
            Bar.Construct(level);
            Host.RunFrames(1);
        }

        public Engine.Hosting.HeadlessHost Host => bars.Host;

        public PlayerLevel Level { get; }

        public LevelBarStackingBehaviour Bar { get; }

        /// <summary>Experience icons in flight: the bar's siblings named after the icon template.</summary>
        public int Icons() => bars.Container.Transform.Children.Count(child => child.SceneObject.Name == "ExpIcon" && child.SceneObject.IsAlive());

        public void Dispose() => bars.Dispose();
    }
}
