/*
 * Checks when DirtyPlaceSaveLoader may write a place's dirt and when it must hold back: during a
 * pending restore, after a failed write, and once the room is done. The tests use a real
 * KeyValueStore in a temporary folder, where dirt lives under one key both as raw bytes and as a
 * value, so both are checked. EventSaveLoad passes values on to that store and lets a test raise
 * the save event by hand.
 */
using Mall.Engine.Storage;
using Mall.Engine.Tasks;
using Mall.Game.PlayerProgress;
using Mall.Game.Services;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Cleaning;

/// <summary>The dirt saver of one place over a real store, with a save event the test raises.</summary>
public sealed class SaveLoaderTests : IDisposable
{
    private readonly CleaningRig rig = new();
    private readonly TempFolder folder = new();
    private readonly KeyValueStore store;
    private readonly EventSaveLoad saveLoad;

    public SaveLoaderTests()
    {
        store = new KeyValueStore(folder.Path, NullLogger.Instance);
        saveLoad = new EventSaveLoad(store);
    }

    public void Dispose()
    {
        rig.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_save_while_the_restore_waits_for_the_mask_leaves_the_saved_dirt_alone()
    {
        byte[] saved = [1, 2, 3];
        store.SaveRaw("Dirty_d", saved);
        store.Save("Dirty_d", new[] { 0 });
        // The mask starts inactive, which keeps the restore pending and makes the save arrive in
        // the middle of it.
        var place = rig.BuildPlace(maskLive: false);
        var loader = new DirtyPlaceSaveLoader(place, saveLoad, store);

        // The load is not awaited, because it can't finish until the test itself activates the
        // floor texture further down.
        loader.Load().Forget(rig.Host.World.Log);
        rig.Host.RunFrames(2);
        Assert.True(loader.IsLoading);
        saveLoad.RaiseSave();

        Assert.Equal(saved, store.LoadRaw("Dirty_d"));
        Assert.Equal([0], store.Load<int[]>("Dirty_d"));

        // Once the mask is live the restore goes on (these bytes are no picture: the template's dirt stays).
        place.floorTexture!.SceneObject.SetActive(true);
        rig.Host.RunFrames(2);
        Assert.False(loader.IsLoading);
        Assert.Equal(CleaningRig.FloorTexels, place.floorTexture.AlphaCount);
    }

    [Fact]
    public void A_saver_that_fails_logs_it_and_lets_the_other_savers_run()
    {
        var loader = new DirtyPlaceSaveLoader(rig.Place, new EventSaveLoad(store, failing: true), store);
        // The loader writes to one failing instance while this second one raises the event, so its
        // Save is hooked up by hand.
        var failing = new EventSaveLoad(store, failing: true);
        failing.OnSave += loader.Save;
        var later = 0;
        // Order matters: an exception from one handler stops the handlers after it, so this count
        // reaches 1 only if loader.Save keeps its failure to itself.
        failing.OnSave += () => later++;

        failing.RaiseSave();

        Assert.Equal(1, later);
        Assert.Contains(rig.Log.Entries, e => e.Message.Contains("could not be saved"));
    }

    [Fact]
    public void Once_the_room_is_done_a_save_writes_nothing()
    {
        var loader = new DirtyPlaceSaveLoader(rig.Place, saveLoad, store);
        rig.Place.ClearAll(0f);
        rig.Host.RunFrames(2);
        Assert.True(rig.Place.IsDone);

        saveLoad.RaiseSave();

        Assert.False(store.HasRaw(loader.Key));
        Assert.False(store.HasKey(loader.Key));
    }

    /// <summary>The save store with a save event the test raises; a failing one refuses every value.</summary>
    private sealed class EventSaveLoad(KeyValueStore store, bool failing = false) : ISaveLoad
    {
        public event Action? OnSave;

        public void RaiseSave() => OnSave?.Invoke();

        public void Save(string key, object data)
        {
            // Only writing fails; loads and key checks still reach the store.
            if (failing) throw new IOException("The disk is full.");
            store.Save(key, data);
        }

        public T Load<T>(string key, T defaultValue) => store.Load(key, defaultValue);

        public T Load<T>(string key) => store.Load<T>(key);

        public bool HasKey(string key) => store.HasKey(key);
    }
}
