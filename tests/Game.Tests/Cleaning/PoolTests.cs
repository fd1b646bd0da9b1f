/*
 * Runs a real VfxSmokePool in a small scene to pin down how smoke objects are created, handed out
 * and returned. Each test builds a fresh pool over the Puff prefab, pops objects from it, and then
 * either pushes them back or lets their particles end. Counts are read from two places: AllObjects
 * holds what the pool has created, PooledCount what is waiting in its queue.
 */
using System.Numerics;
using Mall.Engine.Effects;
using Mall.Engine.Scenes;
using Mall.Game.Cleaning;

namespace Mall.Game.Tests.Cleaning;

public sealed class PoolTests : IDisposable
{
    private static readonly Prefab Puff = new("Puff", scene =>
    {
        var root = scene.Create("Puff");
        // A burst of three with no further emission makes the puff finite: after its 0.3 s
        // lifetime nothing is left alive, which is what sends it back.
        root.AddComponent(new ParticleSystem { Burst = 3, EmissionRate = 0f, Lifetime = 0.3f });
        root.AddComponent(new VfxSmoke());
        return root;
    });

    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private VfxSmokePool Pool(int capacity = 5) => fixture.Add(new VfxSmokePool { _capacity = capacity, _objectStampel = [Puff] }, "Pool");

    [Fact]
    public void A_pool_grows_by_its_capacity_and_hands_out_the_oldest_first_under_its_own_transform()
    {
        var pool = Pool();
        var first = pool.Pop();
        // With the first pop this makes six, one more than the capacity of 5, so the pool grows to
        // 10 and 4 stay queued.
        for (var i = 0; i < 5; i++) pool.Pop();

        Assert.Equal((10, 4), (pool.AllObjects.Count, pool.PooledCount));
        Assert.Same(pool.AllObjects[0], first);
        Assert.Same(pool.Transform, first.Transform.Parent);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.All(pool.AllObjects.Skip(6), smoke => Assert.False(smoke.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Pushing_an_object_that_is_already_queued_never_queues_it_twice()
    {
        var pool = Pool(capacity: 2);
        var smoke = pool.Pop();

        pool.Push(smoke);
        pool.Push(smoke);

        Assert.Equal(2, pool.PooledCount);
        // Three pops from a queue of two force a growth; a smoke queued twice would show up here
        // as a repeated object.
        var handedOut = new[] { pool.Pop(), pool.Pop(), pool.Pop() };
        Assert.Equal(3, handedOut.Distinct().Count());
    }

    [Fact]
    public void A_puff_goes_back_to_its_pool_by_itself_when_its_particles_die_and_sheds_its_scale()
    {
        var pool = Pool();
        var smoke = pool.Pop();
        smoke.SetLocalScale(new Vector3(0.2f));
        smoke.SetPosition(new Vector3(3f, 0f, 3f));

        fixture.Host.RunFrames(2);
        Assert.True(smoke.SceneObject.ActiveSelf);
        fixture.Host.RunSeconds(0.5f);

        Assert.False(smoke.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, smoke.Transform.LocalScale);
        Assert.Equal(5, pool.PooledCount);
    }

    [Fact]
    public void A_puff_goes_back_the_moment_its_particles_stop()
    {
        var pool = Pool();
        var smoke = pool.Pop();
        fixture.Host.RunFrames(2);
        var particles = smoke.GetComponent<ParticleSystem>()!;
        Assert.True(particles.IsAlive);

        // No frame runs between the clear and the checks, so the return has to happen inside this
        // call.
        particles.Clear();

        Assert.False(smoke.SceneObject.ActiveSelf);
        Assert.Equal(5, pool.PooledCount);
    }

    [Fact]
    public void Initialising_again_starts_over_and_leaves_the_objects_out_where_they_are()
    {
        var pool = Pool();
        var outside = pool.Pop();

        pool.Initialize();

        Assert.Equal(5, pool.AllObjects.Count);
        Assert.DoesNotContain(outside, pool.AllObjects);
        Assert.True(outside.SceneObject.ActiveSelf);
    }
}
