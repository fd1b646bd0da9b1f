/*
 * Takes the navigation mesh that belongs to the world through one scene's life: floor alone, a
 * wall added during play, Clear, and adding the scene again. Each step is judged by the status of
 * the same path from Start to End, which crosses z = 0, where the wall is placed.
 */
using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Navigation;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Navigation;

/// <summary>The world's own mesh: obstacles join it as they wake, and clearing it forgets a scene's floor and obstacles.</summary>
public sealed class WorldNavigationTests
{
    private static readonly Vector3 Start = new(0f, 0f, -4f);
    private static readonly Vector3 End = new(0f, 0f, 4f);

    [Fact]
    public void An_obstacle_built_after_the_bake_blocks_from_the_next_frame_and_clearing_forgets_floor_and_obstacles()
    {
        using var host = TestHost.Create(out var scene);
        var mesh = host.World.Navigation;
        scene.Create("floor").AddComponent(new WalkableSurface { Size = new Vector2(4f, 10f) });
        mesh.AddSceneSources(scene);
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Complete, mesh.CalculatePath(Start, End, NavMesh.AllAreas, path));

        // A wall right across the floor, made during play.
        scene.Create("wall").AddComponent(new NavMeshObstacle { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(6f, 2f, 0.4f) });
        // The wall was made after AddSceneSources, which is not called again here; this frame is
        // what lets the obstacle join.
        host.World.Frame(HeadlessHost.FrameTime);
        Assert.Equal(NavPathStatus.Partial, mesh.CalculatePath(Start, End, NavMesh.AllAreas, path));

        mesh.Clear();
        Assert.Equal(NavPathStatus.Invalid, mesh.CalculatePath(Start, End, NavMesh.AllAreas, path));
        host.World.Frame(HeadlessHost.FrameTime);
        mesh.AddSceneSources(scene);
        // Partial proves that both came back: without the floor the answer would be Invalid, and
        // without the wall Complete.
        Assert.Equal(NavPathStatus.Partial, mesh.CalculatePath(Start, End, NavMesh.AllAreas, path));
    }
}
