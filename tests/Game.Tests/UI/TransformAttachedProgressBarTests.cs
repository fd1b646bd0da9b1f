/*
 * Checks what a shown bar does frame by frame: fill and pulse as progress is set, display its
 * sprites, and follow a moving object on the screen. Each test takes a bar from the scene's
 * factory, calls Show with a target and an offset, and then runs frames through the headless host.
 * Values are read after each frame, so the timing of the bar's own updates is part of what is
 * tested.
 */
using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.UI;

namespace Mall.Game.Tests.UI;

public sealed class TransformAttachedProgressBarTests : IDisposable
{
    private const float Rest = 1.0001f;
    private static readonly Vector3 Above = new(0f, 2f, 0f);
    private readonly BarScene s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void Progress_set_every_frame_fills_smoothly_and_pulses_every_seven_tenths_of_a_second()
    {
        var bar = ShownBar(s.Target(Vector3.Zero));
        var (fills, scales) = (new List<float>(), new List<float>());

        for (var frame = 0; frame <= 60; frame++)
        {
            bar.SetProgress(frame / 60f);
            s.Host.RunFrames(1);
            fills.Add(bar.fillImage.FillAmount);
            scales.Add(bar.Transform.LocalScale.X);
        }

        Assert.Equal(Enumerable.Range(0, 61).Select(f => f / 60f), fills);
        // A pulse starts at a frame whose scale is above rest while the frame before was at rest;
        // frame 0 has no predecessor and needs only the first. Scales of 1.05, 1.1, 1, 1.05 would
        // give starts at frames 0 and 3, which are then turned into seconds.
        var starts = Enumerable.Range(0, 61).Where(f => scales[f] > Rest && (f == 0 || scales[f - 1] <= Rest)).Select(f => f * HeadlessHost.FrameTime).ToList();
        Assert.Equal(2, starts.Count);
        Assert.Equal(0f, starts[0]);
        // A pulse can only be seen on a whole frame, so it may show up to two frames late; the
        // 0.001 below absorbs float rounding.
        Assert.InRange(starts[1], 0.7f - 0.001f, 0.7f + 2 * HeadlessHost.FrameTime);
        // Sampling once a frame can miss the very top of the pulse, so a peak slightly under 1.1
        // passes too.
        Assert.InRange(scales.Max(), 1.09f, 1.1001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shows_the_icon_filling_over_the_background_when_one_is_given(bool withBackground)
    {
        var bar = s.Factory.Get();
        bar.Show(s.Icon, withBackground ? s.Background : null, s.Target(Vector3.Zero), Above);
        bar.SetProgress(1f);

        Assert.True(bar.SceneObject.ActiveInHierarchy);
        Assert.Equal((s.Icon, 1f), (bar.fillImage.Sprite, bar.fillImage.FillAmount));
        // The background goes into iconImage and the icon into fillImage, whatever the names
        // suggest. Without a background, iconImage must be inactive and hold no sprite.
        Assert.Equal(withBackground, bar.iconImage.SceneObject.ActiveInHierarchy);
        Assert.Same(withBackground ? s.Background : null, bar.iconImage.Sprite);
    }

    [Fact]
    public void Follows_its_object_in_the_frame_the_object_moves_and_stays_when_it_is_gone()
    {
        var guest = s.Target(new Vector3(-2f, 0f, 1f));
        guest.SceneObject.AddComponent(new Walker { Step = new Vector3(0.1f, 0f, 0.05f) });
        var bar = ShownBar(guest);
        var rect = bar.GetComponent<RectTransform>()!;

        for (var frame = 0; frame < 5; frame++)
        {
            s.Host.RunFrames(1);
            // The guest has already taken this frame's step, so a bar placed before that move
            // would lag one step behind and fail.
            AssertNear(s.ScreenPointOf(guest.Position + Above), rect.Position);
        }

        var last = rect.Position;
        guest.SceneObject.Destroy();
        // Destroyed objects are torn down at the end of a frame, so the second frame runs the bar
        // with its target really gone.
        s.Host.RunFrames(2);
        Assert.Equal(last, rect.Position);
    }

    private TransformAttachedProgressBar ShownBar(Transform target)
    {
        var bar = s.Factory.Get();
        bar.Show(s.Icon, s.Background, target, Above);
        return bar;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    /// <summary>Moves its object every update, as a walking guest does.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Step { get; init; }

        protected override void Update() => Transform.Position += Step;
    }
}
