using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Rooms;
using Mall.Game.Tests.Support;

namespace Mall.Game.Tests.Cameras;

/// <summary>
/// The hero must read at a glance: seen through the game's camera it stands 8 to 10 % of a
/// portrait window's height, in the corridor and in the rooms the camera swings towards.
/// </summary>
public sealed class HeroFramingTests : IDisposable
{
    private static readonly Vector2 Portrait = new(1080, 1920);

    private readonly TempFolder saves = new();
    private readonly GameRun run;

    public HeroFramingTests() => run = new GameRun(saves.Path);

    public void Dispose()
    {
        run.Dispose();
        saves.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("M2")]
    [InlineData("M5")]
    [InlineData("L1")]
    public void The_hero_stands_a_tenth_of_a_portrait_window_high(string? room)
    {
        var hero = run.Host.World.Scenes.FindFirst<ControllingByPlayer>()!.Transform;
        hero.Position = room == null ? MallLayout.HeroStart : run.Host.World.Scenes.FindAll<Room>().Single(r => r.Name == room).Transform.Position;
        run.Host.RunSeconds(2f);

        var camera = Camera.Main(run.Host.World)!;
        var (top, bottom) = ScreenSpan(camera, hero);
        var share = (bottom - top) / Portrait.Y;
        Assert.InRange(share, 0.08f, 0.10f);
        Assert.InRange((top + bottom) * 0.5f, Portrait.Y * 0.3f, Portrait.Y * 0.7f);
    }

    /// <summary>The highest and lowest screen rows the corners of the hero's drawn parts reach.</summary>
    private static (float Top, float Bottom) ScreenSpan(Camera camera, Transform hero)
    {
        var top = float.MaxValue;
        var bottom = float.MinValue;
        foreach (var part in hero.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            var halfHeight = part.Shape == PrimitiveShape.Capsule ? 1f : 0.5f;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -halfHeight : halfHeight, (corner & 4) == 0 ? -0.5f : 0.5f);
                var screen = camera.WorldToScreenPoint(Vector3.Transform(local, part.Transform.LocalToWorld), Portrait);
                top = MathF.Min(top, screen.Y);
                bottom = MathF.Max(bottom, screen.Y);
            }
        }

        return (top, bottom);
    }
}
