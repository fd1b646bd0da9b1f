using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Cameras;

public sealed class SightLinesTests
{
    // The eye looks down on a target 1.4 high standing at the origin, from 10 back and 10 up.
    private static readonly Vector3 Eye = new(0f, 10f, -10f);

    [Theory]
    [InlineData(0f, 1.6f, -1f, 3f, 0.3f, 0.3f, 0f, true)] // a sign board across the way, over the target's head
    [InlineData(0f, 1.6f, 1f, 3f, 0.3f, 0.3f, 0f, false)] // the same board behind the target
    [InlineData(0f, 0.3f, -0.5f, 3f, 0.6f, 0.2f, 0f, false)] // a low wall in front hides only the feet
    [InlineData(2.5f, 1.6f, -1f, 3f, 0.3f, 0.3f, 0f, false)] // a board off to the side
    [InlineData(0.3f, 1f, -0.5f, 0.2f, 2f, 0.2f, 0f, true)] // a post just off the middle still hides a shoulder
    [InlineData(2.5f, 1.6f, -1f, 6f, 0.3f, 0.3f, 0f, true)] // a long board off the middle still reaches across the way
    [InlineData(2.5f, 1.6f, -1f, 6f, 0.3f, 0.3f, 90f, false)] // the same board turned along the way, clear of it
    public void Scenery_hides_the_target_only_when_its_bounds_cross_a_line_to_the_body(
        float x, float y, float z, float width, float height, float depth, float yaw, bool hides)
    {
        using var host = TestHost.Create(out var scene);
        var target = scene.Create("hero").AddComponent(new SightTarget { Height = 1.4f, Radius = 0.3f });
        var board = scene.Create("board");
        board.Transform.Position = new Vector3(x, y, z);
        board.Transform.LocalScale = new Vector3(width, height, depth);
        board.Transform.LocalRotation = Rotations.Yaw(yaw);
        var renderer = board.AddComponent(new MeshRenderer());

        Assert.Equal(hides, SightLines.Hides(renderer, Eye, target));
    }

    [Fact]
    public void Only_live_targets_are_listed()
    {
        using var host = TestHost.Create(out var scene);
        var hero = scene.Create("hero");
        var target = hero.AddComponent(new SightTarget());
        Assert.Same(target, Assert.Single(SightTarget.All(host.World)));

        hero.SetActive(false);
        Assert.Empty(SightTarget.All(host.World));
    }
}
