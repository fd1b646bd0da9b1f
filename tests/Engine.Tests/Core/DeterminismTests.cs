/*
 * Checks that a world's course depends on its seed alone. Run plays the same scene for 400 frames
 * in a new host and flattens the outcome into a string, and the tests compare those strings. The
 * wanderers draw from World.Random in updates, in routines and in an async loop, so one draw out
 * of order shifts the draws after it.
 */
using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Engine.Tasks;

namespace Mall.Engine.Tests.Core;

public sealed class DeterminismTests
{
    [Fact]
    public void TheSameSeedGivesTheSameWorld()
    {
        Assert.Equal(Run(seed: 7), Run(seed: 7));
    }

    [Fact]
    public void ADifferentSeedGivesADifferentWorld()
    {
        Assert.NotEqual(Run(seed: 7), Run(seed: 8));
    }

    // Wanderers drift each update, hop at random intervals in a routine, and spawn helpers from
    // an async loop, so the state depends on every frame's order and on the random sequence.
    private static string Run(int seed)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = seed });
        host.World.Scenes.Register("field", scene =>
        {
            for (var i = 0; i < 5; i++) scene.Create($"wanderer {i}").AddComponent<Wanderer>();
        });
        host.World.Scenes.Load("field");

        host.RunFrames(400);

        // Objects are listed in the order FindAll returns them, so a change in that order also
        // counts as a difference.
        var objects = host.World.Scenes.FindAll<Wanderer>().Select(w => $"{w.Name} {w.Transform.Position} {w.Hops}");
        // The closing random value exposes an extra or missing draw even where positions and hop
        // counts agree.
        return string.Join("\n", objects) + $"\nnext {host.World.Random.Value}";
    }

    private sealed class Wanderer : Component
    {
        public int Hops { get; private set; }

        protected override void Start()
        {
            StartRoutine(Hop());
            // Only the first wanderer spawns others. The spawned ones carry different names, so
            // they do not spawn in turn and the total stays at eight or fewer.
            if (Name == "wanderer 0") Spawn().Forget(World.Log);
        }

        protected override void Update()
        {
            var step = World.Random.InsideUnitCircle() * World.Time.DeltaTime;
            Transform.Position += new Vector3(step.X, 0, step.Y);
        }

        private IEnumerator<object?> Hop()
        {
            while (true)
            {
                yield return Wait.Seconds(World.Random.Range(0.1f, 0.5f));
                Transform.Position += World.Random.InsideUnitSphere();
                Hops++;
            }
        }

        private async Task Spawn()
        {
            for (var i = 0; i < 3; i++)
            {
                // Each delay is drawn only after the previous spawn, so its place in the shared
                // random sequence depends on the frame in which the loop resumes.
                await Frames.Delay(World.Random.Range(200, 900), SceneObject.DestroyCancellationToken);
                SceneObject.Scene.Create($"spawned {i}").AddComponent<Wanderer>().Transform.Position = World.Random.OnUnitSphere();
            }
        }
    }
}
