/*
 * Exercises the progress bar factory as a pool: Get hands out an active bar under the container,
 * TakeBack deactivates it, and a later Get returns the same instance. Three tests work in a
 * BarScene, which is new for each test because xUnit creates the class afresh. The last test
 * resolves the factory from a full game run and checks where its bars hang.
 */
using System.Numerics;
using Mall.Engine.UI;
using Mall.Game.UI.Factories;

namespace Mall.Game.Tests.UI;

public sealed class TransformAttachedProgressBarFactoryTests : IDisposable
{
    /// <summary>
    /// Slightly above the resting scale of 1, so that a rounding error does not pass for a pulse.
    /// </summary>
    private const float Rest = 1.0001f;
    private readonly BarScene s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void Bars_out_at_once_are_different_and_a_returned_one_is_handed_out_again()
    {
        var (first, second) = (s.Factory.Get(), s.Factory.Get());

        Assert.NotSame(first, second);
        Assert.All([first, second], bar => Assert.Same(s.Container.Transform, bar.Transform.Parent));
        Assert.All([first, second], bar => Assert.True(bar.SceneObject.ActiveSelf));

        s.Factory.TakeBack(first);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(first, s.Factory.Get());
        Assert.True(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bar_returned_twice_is_refused()
    {
        var bar = s.Factory.Get();
        s.Factory.TakeBack(bar);

        Assert.Throws<InvalidOperationException>(() => s.Factory.TakeBack(bar));
    }

    [Fact]
    public void A_bar_returned_mid_pulse_settles_in_the_pool_and_pulses_again_when_reused()
    {
        var bar = s.Factory.Get();
        bar.Show(s.Icon, null, s.Target(Vector3.Zero), Vector3.UnitY);
        bar.SetProgress(0.3f);
        s.Host.RunFrames(10);
        Assert.True(bar.Transform.LocalScale.X > Rest, "the pulse is under way");

        s.Factory.TakeBack(bar);
        // The scene runs on while the bar lies in the pool, so a pulse that froze half-way would
        // leave the scale off one.
        s.Host.RunSeconds(1f);
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);

        var again = s.Factory.Get();
        Assert.Same(bar, again);
        again.Show(s.Icon, s.Background, s.Target(Vector3.UnitX), Vector3.UnitY);
        again.SetProgress(0.5f);
        // One frame is enough because the first progress after a reuse starts a pulse at once,
        // without waiting out an interval.
        s.Host.RunFrames(1);
        Assert.True(again.Transform.LocalScale.X > Rest, "a new pulse starts");
        Assert.Equal(0.5f, again.fillImage.FillAmount);
    }

    [Fact]
    public void The_game_hands_out_bars_under_the_interface_world_space_layer()
    {
        using var saves = new TempFolder();
        using var run = new GameRun(saves.Path);
        var factory = run.Resolve<ITransformAttachedProgressBarFactory>();

        var bar = factory.Get();

        Assert.Same(factory, run.Resolve<ITransformAttachedProgressBarFactory>());
        Assert.Equal("WorldSpace", bar.Transform.Parent!.SceneObject.Name);
        Assert.True(bar.SceneObject.ActiveInHierarchy);
        Assert.NotNull(bar.Transform.Parent.SceneObject.GetComponentInParent<Canvas>());
    }
}
