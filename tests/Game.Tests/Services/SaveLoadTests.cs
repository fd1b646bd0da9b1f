/*
 * Checks the save service over the store on disk, and the dummy that keeps nothing. The real one
 * needs an AppLifetime in the scene before it is constructed, and it raises OnSave when the
 * application pauses or quits, until it is disposed. Restarts are played by making a second
 * service over the same folder.
 */
using Mall.Engine.Hosting;
using Mall.Engine.Storage;
using Mall.Game.GameInfrastructure;
using Mall.Game.Services;
using Mall.Game.Utility;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Services;

public sealed class SaveLoadTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SceneFixture fixture = new();

    public void Dispose()
    {
        fixture.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Opens a new store at each call, over the same folder and world.
    /// </summary>
    private KeyValueStore Store() => ProjectInstaller.OpenStore(fixture.Host.World, folder.Path);

    [Fact]
    public void The_real_store_round_trips_through_a_restart_and_defaults_on_a_fresh_install()
    {
        fixture.Add(new AppLifetime());
        var first = new VorsaSaveLoad(Store());
        Assert.False(first.Load(MallSceneCompositor.IsLaunchedKey, false));
        first.Save(MallSceneCompositor.IsLaunchedKey, true);
        first.Save("count", 7);
        Assert.Equal(7, first.Load("count", 0));
        // This frame gives the first store its chance to write the file before the second one
        // reads it.
        fixture.Host.RunFrames(1);

        var second = new VorsaSaveLoad(Store());
        Assert.True(second.Load<bool>(MallSceneCompositor.IsLaunchedKey));
        Assert.Equal(7, second.Load("count", 0));
        Assert.True(second.HasKey("count"));
        // Only the overload without a default throws for a missing key; the other returns its
        // default, as the fresh install above shows.
        Assert.Throws<KeyNotFoundException>(() => second.Load<int>("missing"));
    }

    /// <summary>
    /// With no AppLifetime added, the constructor itself must fail, with the singleton's own
    /// message, and not some later save.
    /// </summary>
    [Fact]
    public void The_real_store_needs_the_application_lifetime() =>
        Assert.Equal(ScenixSinglton<AppLifetime>.NotFoundMessage, Assert.Throws<NullReferenceException>(() => new VorsaSaveLoad(Store())).Message);

    [Fact]
    public void Pausing_and_quitting_raise_the_save_event_until_the_store_is_disposed()
    {
        fixture.Add(new AppLifetime());
        var saveLoad = new VorsaSaveLoad(Store());
        var saves = 0;
        saveLoad.OnSave += () => saves++;
        var app = ApplicationEvents.Of(fixture.Host.World);

        app.SetPaused(true);
        app.SetPaused(false);
        app.Quit();
        // The pause and the quit count one each; resuming raises nothing.
        Assert.Equal(2, saves);

        saveLoad.Dispose();
        app.SetPaused(true);
        app.Quit();
        Assert.Equal(2, saves);
    }

    [Fact]
    public void The_dummy_store_keeps_nothing_and_never_saves()
    {
        ISaveLoad dummy = new DummySaveLoad();
        var saves = 0;
        dummy.OnSave += () => saves++;
        dummy.Save(MallSceneCompositor.IsLaunchedKey, true);

        Assert.False(dummy.Load(MallSceneCompositor.IsLaunchedKey, false));
        Assert.False(dummy.HasKey(MallSceneCompositor.IsLaunchedKey));
        // Without a default the dummy throws even for the key just saved, so callers that may get
        // the dummy have to pass a default.
        Assert.Throws<NotImplementedException>(() => dummy.Load<bool>(MallSceneCompositor.IsLaunchedKey));
        Assert.Equal(0, saves);
    }
}
