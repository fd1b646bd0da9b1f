/*
 * Checks that a running physics world allocates nothing per frame, and that a collider parented
 * under a body takes part in triggers as that body's own. The allocation test mixes trigger zones,
 * walking guests, a hero pushed along a wall and several queries, all repeating in loops so that
 * the warm-up can meet the states measured later.
 */
using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Physics;

public sealed class PhysicsAllocationTests
{
    [Fact]
    public void SteppingTriggersSlidingAndQueriesAllocateNothing()
    {
        using var host = TestHost.Create(out var scene);
        for (var i = 0; i < 6; i++) scene.AddBox($"zone{i}", new Vector3((i * 4f) - 10f, 0f, 0f), new Vector3(3f), trigger: true).SceneObject.AddComponent<Counter>();
        scene.AddBox("wall", new Vector3(0f, 1.5f, 3f), new Vector3(40f, 3f, 0.2f));
        for (var i = 0; i < 20; i++)
        {
            var guest = scene.AddBody<CapsuleCollider>($"guest{i}", new Vector3(i - 10f, 0f, (i % 3) - 1f), c => c.Radius = 0.3f);
            guest.SceneObject.AddComponent(new Walker(i));
        }

        var hero = scene.AddHero("hero", Vector3.Zero);
        var physics = host.Physics();
        // The result buffers are made once and reused by each frame; creating them inside Frame
        // would itself count as an allocation.
        var colliders = new Collider[16];
        var hits = new RaycastHit[16];
        void Frame()
        {
            // The sideways speed swings through a full cycle every 120 frames while the steady 4
            // along Z presses the hero against the wall, so sliding goes on throughout.
            hero.Velocity = new Vector3(MathF.Sin(host.World.Time.FrameCount * MathF.Tau / 120f) * 6f, 0f, 4f);
            physics.OverlapSphere(hero.Position, 2f, colliders);
            physics.OverlapBox(Vector3.Zero, new Vector3(5f, 1f, 1f), Rotations.Yaw(30f), colliders);
            physics.RaycastAll(new Vector3(-20f, 0.5f, 0f), Vector3.UnitX, 40f, hits);
            physics.Raycast(hero.Position, Vector3.UnitZ, 10f, out _);
            host.World.Frame(1f / 60f);
        }

        FrameAllocations.AssertNone(host.World, warmUp: 480, measured: 400, Frame);

        // Guards against a quiet scene: with no trigger events, the trigger code would not have
        // been measured.
        Assert.True(scene.FindFirst<Counter>()!.Events > 0);
    }

    [Fact]
    public void AColliderParentedUnderABodyJoinsIt()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        scene.AddBox("zone", new Vector3(5f, 0f, 0f), new Vector3(2f), trigger: true).Listen(log);
        var hero = scene.AddBody<SphereCollider>("hero", Vector3.Zero, s => s.Radius = 0.3f);
        hero.Listen(log);
        var item = scene.AddShape<SphereCollider>("item", new Vector3(5f, 0f, 0f), s => s.Radius = 0.2f);
        host.RunFixedStep();
        // The item already lies inside the zone, but neither has a body, so no event is due.
        Assert.Empty(log);

        item.Transform.SetParent(hero.Transform);
        host.RunFixedStep();

        Assert.Same(hero, item.AttachedBody);
        // The hero's own sphere is far from the zone. The body hears of the zone, while the zone
        // is told of the item's collider rather than of the hero.
        Assert.Equal(["hero.Enter(zone)", "zone.Enter(item)"], log);
    }

    private sealed class Counter : Component
    {
        public int Events { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Events++;

        protected override void OnTriggerExit(Collider other) => Events++;
    }

    // Walks a loop of exactly 100 fixed steps, so warming up over a few loops reaches the steady state.
    private sealed class Walker(int seed) : Component
    {
        private Vector3 home;

        protected override void Start() => home = Transform.Position;

        protected override void FixedUpdate()
        {
            // The remainder is taken before scaling, so the angle repeats exactly every 100 steps;
            // each seed shifts a guest by 3.6 degrees. Positions are set from home instead of
            // added up, so they do not drift.
            var angle = (World.Time.FixedStepCount + seed) % 100 * MathF.Tau / 100f;
            Transform.Position = home + new Vector3(MathF.Cos(angle) * 2f, 0f, MathF.Sin(angle) * 0.5f);
        }
    }
}
