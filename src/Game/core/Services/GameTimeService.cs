using Mall.Engine;
using Mall.Engine.Injection;
using Mall.Engine.Storage;

namespace Mall.Game.Services;

/// <summary>
/// Counts whole seconds of scaled game time played, kept in the save store across runs. It reads
/// and writes the store itself; the save facade only tells it when to write.
/// </summary>
public sealed class GameTimeService : IGameTimeService, ITickable
{
    public const string SaveKey = "elapsed_seconds";

    private readonly KeyValueStore store;
    private readonly GameClock clock;
    private float ms;

    public GameTimeService(KeyValueStore store, ISaveLoad saveLoad, DiContainer container)
    {
        this.store = store;
        clock = container.World.Time;
        ElapsedSeconds = store.Load(SaveKey, 0);
        saveLoad.OnSave += Save;
    }

    public int ElapsedSeconds { get; private set; }

    public void Tick()
    {
        ms += clock.DeltaTime;
        while (ms >= 1f)
        {
            ms -= 1f;
            ElapsedSeconds++;
        }
    }

    private void Save() => store.Save(SaveKey, ElapsedSeconds);
}
