using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Input;
using Mall.Game.Characters;

namespace Mall.Game.Tests.Content;

/// <summary>The real game, settled in its main scene, must not feed the collector frame after frame.</summary>
public sealed class MainSceneAllocationTests : IDisposable
{
    // One lap in the main corridor, clear of the rooms and of the cash pile: towards the entrance,
    // stand, back, stand. Laps retrace each other, so after a few the hero, its animator, the
    // camera and the physics have met everything the measured laps bring.
    private const int Lap = 120;

    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_of_the_running_main_scene_allocates_nothing(bool walking)
    {
        using var run = new GameRun(saves.Path);
        var world = run.Host.World;
        var hero = world.Scenes.FindFirst<Hero>()!.Transform;
        var start = hero.Position;
        var farthest = 0f;
        var frame = 0;
        void Frame()
        {
            var t = frame++ % Lap;
            world.Input.Next.SetKey(Key.S, walking && t < 30);
            world.Input.Next.SetKey(Key.W, walking && t is >= 60 and < 90);
            world.Frame(HeadlessHost.FrameTime);
            farthest = MathF.Max(farthest, Vector3.Distance(start, hero.Position));
        }

        FrameAllocations.AssertNone(world, warmUp: 5 * Lap, measured: 3 * Lap, Frame);

        Assert.Equal(walking, farthest > 1f);
    }
}
