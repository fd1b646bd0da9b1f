using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tasks;

/// <summary>Fire-and-forget for game tasks: faults are logged, cancellation is ignored.</summary>
public static class TaskExtensions
{
    /// <summary>Lets <paramref name="task"/> run on by itself; a fault goes to <paramref name="log"/> (the world's, mostly).</summary>
    public static void Forget(this Task task, ILogger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (task.IsCompletedSuccessfully) return;
        ForgetCore(task, log);
    }

    private static async void ForgetCore(Task task, ILogger log)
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
            log.LogError(e, "A forgotten task failed");
        }
    }
}
