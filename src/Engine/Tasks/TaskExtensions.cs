using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tasks;

/// <summary>Fire-and-forget for game tasks: faults are logged, cancellation is ignored.</summary>
public static class TaskExtensions
{
    public static void Forget(this Task task, ILogger? log = null)
    {
        if (task.IsCompletedSuccessfully) return;
        log ??= World.Current?.Log;
        ForgetCore(task, log);
    }

    private static async void ForgetCore(Task task, ILogger? log)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            (log ?? World.Current?.Log)?.LogError(e, "A forgotten task failed");
        }
    }
}
