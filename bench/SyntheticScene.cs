/*
 * Builds a headless world with a chosen number of moving objects as a repeatable load. Build
 * registers the scene's recipe first and then loads it by name. Each object's routine picks a new
 * velocity at intervals, which its Update applies every frame, while a tween moves its child.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Hosting;
using Mall.Engine.Rendering;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;

namespace Mall.Bench;

/// <summary>N objects that move in Update, bob on endless tweens and pause in routines: the engine's own frame cost.</summary>
public static class SyntheticScene
{
    public static HeadlessHost Build(int objects)
    {
        // The fixed seed makes start positions and directions repeat from run to run.
        var host = new HeadlessHost(new WorldOptions { Seed = 7 });
        host.World.Scenes.Register("Synthetic", scene =>
        {
            for (var i = 0; i < objects; i++)
            {
                var obj = scene.Create($"Mover{i}");
                obj.Transform.Position = new Vector3(host.World.Random.Range(-20f, 20f), 0, host.World.Random.Range(-20f, 20f));
                obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box });
                obj.AddComponent(new Wanderer());
                var body = scene.Create("Body", obj);
                // The tween moves the child in local space, so it doesn't compete with Wanderer,
                // which writes the parent's position.
                host.World.Tweens.LocalMove(body.Transform, new Vector3(0, 0.5f, 0), 0.7f).SetLoops(-1, LoopType.Yoyo);
            }
        });
        host.World.Scenes.Load("Synthetic");
        return host;
    }

    private sealed class Wanderer : Component
    {
        private static readonly WaitSeconds Pause = new(0.25f);
        private Vector3 velocity;

        protected override void Start() => StartRoutine(Turn());

        protected override void Update() => Transform.Position += velocity * World.Time.DeltaTime;

        private IEnumerator<object?> Turn()
        {
            while (true)
            {
                var direction = World.Random.InsideUnitCircle();
                // The circle's point is at most 1 long, so speed is at most 3 units a second, or
                // about 0.75 units in each 0.25 s pause.
                velocity = new Vector3(direction.X, 0, direction.Y) * 3f;
                yield return Pause;
            }
        }
    }
}
