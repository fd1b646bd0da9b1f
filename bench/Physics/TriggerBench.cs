/*
 * Loads the physics with moving capsules that pass through trigger boxes, and reports frame times
 * with the number of enter and exit events. Build registers a scene whose callback creates the
 * walls, zones and walkers, then loads it and hands back the zones' counters. While FrameBench
 * steps the world, RandomWalk moves the walkers in the fixed step and ZoneCounter tallies what the
 * triggers raise. Run adds the tallies up only after the last frame.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Hosting;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;

namespace Mall.Bench;

/// <summary>
/// Physics cost of a busy floor: 300 kinematic walkers on random walks through 60 trigger zones
/// among 200 walls, every walker counted in and out of the zones it crosses.
/// </summary>
public static class TriggerBench
{
    private const int Walkers = 300;
    private const int Zones = 60;
    private const int Walls = 200;
    /// <summary>
    /// Half the side of a square floor centred on the origin: positions run from -40 to 40 in X and
    /// Z.
    /// </summary>
    private const float HalfSize = 40f;

    public static void Run(TextWriter output)
    {
        using var host = Build(out var zones);
        var stats = FrameBench.Measure($"physics, {Walkers} walkers", host, warmupFrames: 3000, frames: 3000);
        stats.Print(output);
        // The counters are not reset after the warm-up, so this total covers all 6000 frames and
        // not just the 3000 timed ones.
        var events = 0L;
        foreach (var zone in zones) events += zone.Events;
        output.WriteLine($"{"",-28} {events} trigger events, {host.World.Physics.ColliderCount} colliders");
    }

    private static HeadlessHost Build(out List<ZoneCounter> zones)
    {
        var host = new HeadlessHost(new WorldOptions { Seed = 11 });
        var world = host.World;
        // One seeded generator places everything and later steers the walkers, so adding, removing
        // or reordering a draw changes the layout and walks that follow, and with them the event
        // count.
        var random = world.Random;
        // A lambda cannot capture an out parameter, so the scene callback fills this local list
        // and it is assigned to zones afterwards.
        var counters = new List<ZoneCounter>();
        world.Scenes.Register("TriggerBench", scene =>
        {
            for (var i = 0; i < Walls; i++)
            {
                var wall = scene.Create($"Wall{i}");
                wall.Transform.Position = new Vector3(random.Range(-HalfSize, HalfSize), 1.5f, random.Range(-HalfSize, HalfSize));
                wall.Transform.Rotation = Rotations.Yaw(random.Range(0f, 180f));
                wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 3f, random.Range(2f, 6f)) });
            }

            for (var i = 0; i < Zones; i++)
            {
                var zone = scene.Create($"Zone{i}");
                zone.Transform.Position = new Vector3(random.Range(-HalfSize, HalfSize), 1f, random.Range(-HalfSize, HalfSize));
                zone.AddComponent(new BoxCollider { Size = new Vector3(random.Range(2f, 8f), 2f, random.Range(2f, 8f)), IsTrigger = true });
                counters.Add(zone.AddComponent(new ZoneCounter()));
            }

            for (var i = 0; i < Walkers; i++)
            {
                var walker = scene.Create($"Walker{i}");
                walker.Transform.Position = new Vector3(random.Range(-HalfSize, HalfSize), 0f, random.Range(-HalfSize, HalfSize));
                walker.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
                walker.AddComponent(new Body { IsKinematic = true });
                walker.AddComponent(new RandomWalk());
            }
        });
        world.Scenes.Load("TriggerBench");
        zones = counters;
        return host;
    }

    /// <summary>
    /// Counts an entry and an exit separately: a walker that passes right through a zone adds two,
    /// one still inside at the end adds one.
    /// </summary>
    private sealed class ZoneCounter : Component
    {
        public long Events { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Events++;

        protected override void OnTriggerExit(Collider other) => Events++;
    }

    /// <summary>Walks at a guest's pace, turning now and then, and turns back at the edge of the floor.</summary>
    private sealed class RandomWalk : Component
    {
        private Vector3 velocity;

        protected override void FixedUpdate()
        {
            var random = World.Random;
            // Zero velocity forces a direction on the first step; after that each step has a 2%
            // chance of a turn, about one in 50 steps.
            if (velocity == Vector3.Zero || random.Value < 0.02f)
            {
                var direction = random.InsideUnitCircle();
                velocity = new Vector3(direction.X, 0f, direction.Y) * 1.5f;
            }

            var position = Transform.Position + (velocity * World.Time.DeltaTime);
            // Only the axis that crossed the edge flips, so the walker bounces off it. From X
            // 39.99, a step of 0.03 reaches 40.02: X velocity reverses, the clamp below puts the
            // walker at 40, and the next step leads inward.
            if (MathF.Abs(position.X) > HalfSize) velocity.X = -velocity.X;
            if (MathF.Abs(position.Z) > HalfSize) velocity.Z = -velocity.Z;
            Transform.Position = Vector3.Clamp(position, new Vector3(-HalfSize), new Vector3(HalfSize));
        }
    }
}
