using Mall.Engine.Scenes;
using Mall.Engine.Storage;
using Mall.Engine.Tasks;
using Mall.Game.Rooms;
using Mall.Game.Services;
using Microsoft.Extensions.Logging;

namespace Mall.Game.PlayerProgress;

/// <summary>
/// Keeps what has been cleaned of a dirty room: its floor's dirt mask (a PNG raw file) and which of
/// its props still stand (an integer array), both named after the room with "_d". It writes on
/// every save event and, so that a killed game keeps what was done, whenever the hero leaves the
/// room's cleaning; it restores both when the room is built dirty again. Nothing is written while a
/// restore is still pending, so the template's dirt never overwrites a saved room.
/// </summary>
public sealed class DirtyPlaceSaveLoader : IDisposable
{
    private readonly DirtyPlace target;
    private readonly ISaveLoad saveLoad;
    private readonly KeyValueStore store;
    private readonly ILogger log;
    private bool loading;

    public DirtyPlaceSaveLoader(DirtyPlace target, ISaveLoad saveLoad, KeyValueStore store)
    {
        this.target = target;
        this.saveLoad = saveLoad;
        this.store = store;
        log = target.World.Log;
        Key = SaveKey(target.Owner?.Name ?? target.Name);
        saveLoad.OnSave += Save;
        target.Left += Save;
    }

    /// <summary>The raw file's name and the props' key: the room's name and "_d".</summary>
    public string Key { get; }

    public bool IsLoading => loading;

    public static string SaveKey(string roomName) => roomName + "_d";

    /// <summary>Restores the saved mask and props, if the room was saved; runs across frames until the mask is live.</summary>
    public async Task Load()
    {
        var png = store.LoadRaw(Key);
        if (png != null)
        {
            loading = true;
            try
            {
                await Restore(png);
            }
            finally
            {
                loading = false;
            }
        }
    }

    /// <summary>The save-event handler: writes the mask and the props, unless the room is done or its restore is pending.</summary>
    public void Save()
    {
        if (target.IsDone || loading || !target.IsAlive()) return;
        try
        {
            if (target.floorTexture is { } mask)
            {
                store.SaveRaw(Key, mask.Texture.EncodePng());
            }

            saveLoad.Save(Key, PropStates());
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The other handlers of the save event still have to run.
            log.LogError(error, "The dirt of {Room} could not be saved", Key);
        }
    }

    public void Dispose()
    {
        saveLoad.OnSave -= Save;
        target.Left -= Save;
    }

    private async Task Restore(byte[] png)
    {
        if (target.floorTexture is { } mask)
        {
            await Frames.WaitUntil(() => mask.IsActivated, target.SceneObject.DestroyCancellationToken);
            target.MeasureStart();
            LoadMask(png);
        }

        RestoreProps();
    }

    private void LoadMask(byte[] png)
    {
        try
        {
            target.floorTexture!.Texture.LoadPng(png);
        }
        catch (InvalidDataException error)
        {
            log.LogWarning("The saved dirt of {Room} can't be read ({Reason}); the room keeps its template's dirt", Key, error.Message);
        }
    }

    private void RestoreProps()
    {
        var props = target.propsRoot;
        if (props == null) return;
        if (!saveLoad.HasKey(Key))
        {
            log.LogWarning("The saved dirt of {Room} has no prop states; its props stay as the template has them", Key);
            return;
        }

        var states = saveLoad.Load(Key, Array.Empty<int>());
        var count = Math.Min(states.Length, props.ChildCount);
        for (var i = 0; i < count; i++) props.GetChild(i).SceneObject.SetActive(states[i] > 0);
    }

    private int[] PropStates()
    {
        var props = target.propsRoot;
        if (props == null) return [];
        var states = new int[props.ChildCount];
        for (var i = 0; i < states.Length; i++) states[i] = props.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        return states;
    }
}
