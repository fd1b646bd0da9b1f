using Mall.Engine.Tasks;
using Microsoft.Extensions.Logging;

namespace Mall.Game.PlayerProgress;

/// <summary>
/// Cumulative experience against a table of goals. Listeners react (and are awaited) before each
/// gain and each level-up takes effect; gains are applied strictly in arrival order.
/// </summary>
public sealed class PlayerLevel : IDisposable
{
    private const int GoalPastTheTable = 1000;

    private readonly int[] expTable;
    private readonly List<Func<int, Task>> expListeners = [];
    private readonly List<Func<int, Task>> levelUpListeners = [];
    private readonly Queue<BufferedExp> expBuffer = new();
    private readonly ILogger log;
    private bool processing;

    /// <param name="log">Where a listener that fails is reported (progress counts all the same).</param>
    public PlayerLevel(int startLevel, int[] expTable, ILogger log)
    {
        Level = startLevel;
        this.expTable = expTable;
        this.log = log;
    }

    public int Exp { get; private set; }

    public int Level { get; private set; }

    /// <summary>The highest level the table leads to: its last entry.</summary>
    public int MaxLevel => Math.Max(expTable.Length - 1, Level);

    public void AddExpListener(Func<int, Task> listener) => expListeners.Add(listener);

    public void RemoveExpListener(Func<int, Task> listener) => expListeners.Remove(listener);

    public void AddLevelUpListener(Func<int, Task> listener) => levelUpListeners.Add(listener);

    public void RemoveLevelUpListener(Func<int, Task> listener) => levelUpListeners.Remove(listener);

    public int GetLevelExpGoal(int level) => level >= 0 && level < expTable.Length ? expTable[level] : GoalPastTheTable;

    /// <summary>Tells the listeners at once (while <see cref="Exp"/> is still the old value) and buffers the gain.</summary>
    public void AddExp(int count)
    {
        expBuffer.Enqueue(new BufferedExp(count, Notify(expListeners, count)));
        if (!processing) Process().Forget(log);
    }

    public void Dispose()
    {
    }

    private async Task Process()
    {
        processing = true;
        try
        {
            while (expBuffer.TryDequeue(out var gain))
            {
                await AwaitAll(gain.Tasks);
                Exp += gain.Count;
                // The table ends somewhere: past its last entry there is no level to reach.
                while (Level < MaxLevel && Exp >= GetLevelExpGoal(Level)) await LevelUp();
            }
        }
        finally
        {
            processing = false;
        }
    }

    private async Task LevelUp()
    {
        await AwaitAll(Notify(levelUpListeners, Level + 1));
        Level += 1;
    }

    private List<Task> Notify(List<Func<int, Task>> listeners, int value)
    {
        var tasks = new List<Task>(listeners.Count);
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                tasks.Add(listener(value));
            }
            catch (Exception e)
            {
                log.LogError(e, "A progress listener failed");
            }
        }

        return tasks;
    }

    /// <summary>Awaits every reaction; one that fails is logged and the progress still counts.</summary>
    private async Task AwaitAll(List<Task> tasks)
    {
        foreach (var task in tasks)
        {
            try
            {
                await task;
            }
            catch (Exception e)
            {
                log.LogError(e, "A progress listener failed");
            }
        }
    }
}
