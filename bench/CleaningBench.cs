using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Game;
using Mall.Game.Characters;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;

namespace Mall.Bench;

/// <summary>
/// The real mall with the hero cleaning the large room: it circles the room with the joystick,
/// painting and sucking every frame (its bag is emptied by hand whenever it fills, so the work
/// never stops), against the same mall with the hero standing in the corridor.
/// </summary>
public static class CleaningBench
{
    public static void Run(TextWriter output)
    {
        var saves = Path.Combine(Path.GetTempPath(), "mall-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = MallBench.Start(saves);
            var idle = FrameBench.Measure("mall, hero idle", host, warmupFrames: 600, frames: 3000);
            idle.Print(output);
            var world = host.World;
            var room = world.Scenes.FindAll<Room>().Single(r => r.Name == "L1");
            // The large room opens at level 5.
            var level = world.Scenes.FindFirst<Mall.Engine.Injection.SceneContext>(includeInactive: true)!.Container.Resolve<PlayerLevel>();
            level.AddExp(level.GetLevelExpGoal(5));
            host.RunSeconds(1f);
            var hero = world.Scenes.FindFirst<Hero>()!;
            hero.Transform.Position = room.Transform.Position + new Vector3(0f, 0f, -3f);
            host.RunSeconds(2f);
            var input = world.Input.Next;
            input.PointerPosition = new Vector2(270, 620);
            input.PointerDown = true;
            host.RunFrames(1);
            var frame = 0;
            void Steer()
            {
                var angle = frame++ * 0.02f;
                input.PointerPosition = new Vector2(270, 620) + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 120f);
                if (hero.vacuumCleaner.IsFull) hero.vacuumCleaner.currentCount = 0;
            }

            var cleaning = FrameBench.Measure("mall, hero cleaning L1", host, warmupFrames: 300, frames: 3000, beforeFrame: Steer);
            cleaning.Print(output);
            output.WriteLine($"{"",-28} cleaning adds {cleaning.Percentile(0.99) - idle.Percentile(0.99):F3} ms at p99; dirt left {(room.CurrentContentObject as DirtyPlace)?.DirtPercentage:P0}");
        }
        finally
        {
            Directory.Delete(saves, recursive: true);
        }
    }
}
