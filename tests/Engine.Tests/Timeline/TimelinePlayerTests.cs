/*
 * Plays a two-clip timeline on a headless host and checks which objects are active as time passes.
 * The constructor builds the same scene for each test, since xUnit creates a new instance every
 * time, and Dispose ends its host. Play must be called before frames move the timeline on.
 */
using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;
using Mall.Engine.Timeline;

namespace Mall.Engine.Tests.Timeline;

/// <summary>A timeline switches each clip's object on for its stretch, glides it, and switches itself off at the end.</summary>
public sealed class TimelinePlayerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Scene scene;
    private readonly TimelinePlayer player;
    private readonly SceneObject first;
    private readonly SceneObject second;

    public TimelinePlayerTests()
    {
        host = TestHost.Create(out scene);
        var root = scene.Create("Timeline");
        player = root.AddComponent(new TimelinePlayer());
        first = scene.Create("First", root);
        second = scene.Create("Second", root);
        // The clips meet at 1 s and the later end, 2 s, sets the duration. Only the first clip has
        // a glide, from x = 0 to x = 10.
        player.Add(new TimelineClip(first, 0f, 1f) { From = Vector3.Zero, To = new Vector3(10f, 0f, 0f) });
        player.Add(new TimelineClip(second, 1f, 2f));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Clips_take_turns_and_the_timeline_switches_its_object_off_when_the_last_ends()
    {
        player.Play();
        Assert.Equal((true, false), (first.ActiveSelf, second.ActiveSelf));

        host.RunSeconds(0.5f);
        Assert.Equal((true, false), (first.ActiveSelf, second.ActiveSelf));
        // Half way through its clip, eased: the middle of the move.
        Assert.InRange(first.Transform.LocalPosition.X, 4.9f, 5.1f);

        // This brings the time to 1.1 s, just past the change of clips, and the next run to 2.1 s,
        // just past the end. The small margins keep the checks off the exact boundaries.
        host.RunSeconds(0.6f);
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
        Assert.True(player.SceneObject.ActiveSelf);

        host.RunSeconds(1f);
        Assert.False(player.IsPlaying);
        Assert.False(player.SceneObject.ActiveSelf);
        Assert.Equal(2f, player.Duration);
    }

    [Fact]
    public void Without_deactivating_it_holds_its_object_on_and_nothing_plays_before_play()
    {
        player.DeactivateOnEnd = false;
        host.RunSeconds(3f);
        // Three seconds would have been enough to play it all, so zero shows that time stands
        // still until Play.
        Assert.Equal(0f, player.Time);

        player.Play();
        host.RunSeconds(3f);

        Assert.True(player.SceneObject.ActiveSelf);
        Assert.False(player.IsPlaying);
        // The time stops at the duration and does not run on to 3 s.
        Assert.Equal(2f, player.Time);
    }

    [Fact]
    public void A_clip_that_ends_before_it_starts_is_refused() =>
        Assert.Throws<ArgumentException>(() => player.Add(new TimelineClip(first, 2f, 1f)));
}
