/*
 * Measures the game's frames twice in one world: first as a new game stands, then with a crowd of
 * moving bodies added to it. Start boots the game and returns once the main scene is active, which
 * AddWalkers relies on because it fills the active scene. Each walker then moves itself through
 * Wander as frames run, so the second figure is the first load plus the walkers.
 */
using System.Numerics;
using Mall.Content;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;

namespace Mall.Bench;

/// <summary>
/// The real game headless: the whole mall built from a fresh save, then the same mall with 300
/// kinematic walkers crossing its rooms' triggers.
/// </summary>
public static class MallBench
{
    private const int Walkers = 300;

    public static void Run(TextWriter output)
    {
        var saves = Path.Combine(Path.GetTempPath(), "mall-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it was given for saves.
            using var host = Start(saves);
            FrameBench.Measure("mall, fresh game", host, warmupFrames: 600, frames: 3000).Print(output);
            AddWalkers(host);
            FrameBench.Measure($"mall, {Walkers} walkers", host, warmupFrames: 600, frames: 3000).Print(output);
            output.WriteLine($"{"",-28} {host.World.Physics.ColliderCount} colliders");
        }
        finally
        {
            Directory.Delete(saves, recursive: true);
        }
    }

    /// <summary>The real game started headless from a fresh save in <paramref name="saves"/>, in its main scene.</summary>
    internal static HeadlessHost Start(string saves)
    {
        var host = new HeadlessHost();
        GameContent.Start(host.World, new GameStartOptions(AssetStore.FindDefaultRoot(), saves, DevMode: false));
        if (!host.RunUntil(() => host.World.Scenes.ActiveSceneName == "Main", 600))
            throw new InvalidOperationException("The main scene did not start.");
        return host;
    }

    private static void AddWalkers(HeadlessHost host)
    {
        var scene = host.World.Scenes.ActiveScene!;
        var random = host.World.Random;
        for (var i = 0; i < Walkers; i++)
        {
            var walker = scene.Create($"Walker{i}");
            // Starts lie inside the bounds Wander turns at (12.5 in X, -23 and 35 in Z), so no
            // walker begins out of range and stuck.
            walker.Transform.Position = new Vector3(random.Range(-12f, 12f), 0, random.Range(-22f, 34f));
            walker.AddComponent(new Body { IsKinematic = true });
            walker.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            walker.AddComponent(new Wander());
        }
    }

    /// <summary>Walks back and forth across the mall, turning now and then.</summary>
    private sealed class Wander : Component
    {
        private Vector3 velocity;
        private float untilTurn;

        protected override void Update()
        {
            untilTurn -= World.Time.DeltaTime;
            // The timer starts at zero, so the first update already picks a direction.
            if (untilTurn <= 0)
            {
                // The vector is not normalised, so its length sets the walking speed as well as
                // the heading.
                var direction = World.Random.InsideUnitCircle();
                velocity = new Vector3(direction.X, 0, direction.Y) * 2.5f;
                untilTurn = World.Random.Range(1f, 3f);
            }

            var next = Transform.Position + velocity * World.Time.DeltaTime;
            // A step that would cross the bounds is dropped and both axes reverse. At X 12.48,
            // moving 0.04 outward gives 12.52, so the walker stays at 12.48 and heads back next
            // frame.
            if (MathF.Abs(next.X) > 12.5f || next.Z < -23f || next.Z > 35f) velocity = -velocity;
            else Transform.Position = next;
        }
    }
}
