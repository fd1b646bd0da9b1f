/*
 * Checks the scene singleton through AppLifetime: which component is registered, and what becomes
 * of it after a duplicate, a destruction or a scene load. The registration is a static property,
 * so it is not tied to the fixture of one test.
 */
using Mall.Engine.Scenes;
using Mall.Game.GameInfrastructure;

namespace Mall.Game.Tests.Services;

public sealed class ScenixSingltonTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_second_one_that_wakes_removes_itself()
    {
        var first = fixture.Add(new AppLifetime(), "First");
        var second = fixture.Add(new AppLifetime(), "Second");
        // The frame lets the second component's removal take effect before it is checked.
        fixture.Host.RunFrames(1);

        Assert.Same(first, AppLifetime.Instance);
        Assert.False(second.IsAlive());
        Assert.True(second.SceneObject.IsAlive(), "only the component goes, not its object");
    }

    [Fact]
    public void A_destroyed_registration_is_replaced_by_the_next_one_found()
    {
        var first = fixture.Add(new AppLifetime(), "First");
        first.SceneObject.Destroy();
        fixture.Host.RunFrames(1);
        Assert.False(AppLifetime.HasInstance);
        Assert.Throws<NullReferenceException>(() => AppLifetime.Instance);

        var replacement = fixture.Add(new AppLifetime(), "Replacement");
        // Clearing the registration forces the next read to search the scene, so the lookup is
        // tested and not the registration on waking.
        AppLifetime.Instance = null!;
        Assert.Same(replacement, AppLifetime.Instance);
    }

    [Fact]
    public void The_flag_keeps_the_registered_object_across_loads()
    {
        var kept = fixture.Add(new AppLifetime { dontDestroyOnLoad = true });
        fixture.Host.World.Scenes.Register("Next", _ => { });
        // The scene loaded is empty, so the component can survive only by being carried over.
        fixture.Host.World.Scenes.Load("Next");

        Assert.True(kept.IsAlive());
        Assert.Same(kept, AppLifetime.Instance);
    }
}
