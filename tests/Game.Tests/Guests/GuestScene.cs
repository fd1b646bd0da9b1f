using System.Numerics;
using Mall.Content.Characters.Guests;
using Mall.Engine.Graphs;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Engine.Navigation;
using Mall.Engine.Scenes;
using Mall.Game.AI;
using Mall.Game.Characters;
using Mall.Game.Factories;

namespace Mall.Game.Tests.Guests;

/// <summary>
/// A walkable floor of 30 x 30 around the origin (area 0, with a strip of area 1 at x 8..9 that
/// guests may not use), a running scene context, and guests made by the real factory from the
/// guest template running a graph of the test's choosing.
/// </summary>
public sealed class GuestScene : IDisposable
{
    public GuestScene(Action<Scene>? build = null)
    {
        Host = new HeadlessHost(new() { LoggerFactory = Log });
        TagsAndLayers.DeclareIn(Host.World);
        Host.World.Scenes.Register("Guests", scene =>
        {
            Context = scene.Create("Context").AddComponent(new SceneContext());
            Floor(scene, Vector3.Zero, new Vector2(30f, 30f), 0);
            Floor(scene, new Vector3(8.5f, 0f, 0f), new Vector2(1f, 30f), 1);
            build?.Invoke(scene);
            scene.Create("Baker").AddComponent(new NavMeshSceneBaker());
        });
        Scene = Host.World.Scenes.Load("Guests");
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public CapturingLoggerFactory Log { get; } = new();

    public Scene Scene { get; }

    public SceneContext Context { get; private set; } = null!;

    public DiContainer Container => Context.Container;

    public void Dispose() => Host.Dispose();

    /// <summary>A factory whose guests run <paramref name="graph"/>.</summary>
    public GuestFactory Factory(GraphDefinition graph) =>
        new(Container, new GuestsSettings { Stampel = GuestTemplate.Create(graph), Skins = GuestSkins.Create() });

    public Guest Spawn(GraphDefinition graph, Vector3 at) => Factory(graph).CreateGuest(at, Quaternion.Identity);

    /// <summary>A queue whose spline runs from <paramref name="back"/> to its head at <paramref name="head"/>.</summary>
    public GuestsQueue Queue(Vector3 back, Vector3 head, float spacing = 1.15f)
    {
        var obj = Scene.Create("Queue");
        var spline = obj.AddComponent(new Engine.Splines.SplineComponent { Spline = new Engine.Splines.Spline([back, head], Engine.Splines.SplineType.Linear) });
        var queue = obj.AddComponent(new GuestsQueue { spline = spline, distance_m = spacing });
        Host.RunFrames(1);
        return queue;
    }

    public static NavMeshObstacle Obstacle(Scene scene, Vector3 center, Vector3 size)
    {
        var obj = scene.Create("Obstacle");
        obj.Transform.Position = center;
        return obj.AddComponent(new NavMeshObstacle { Size = size });
    }

    private static void Floor(Scene scene, Vector3 center, Vector2 size, int area)
    {
        var obj = scene.Create("Floor");
        obj.Transform.Position = center;
        obj.AddComponent(new WalkableSurface { Size = size, Area = area });
    }
}
