/*
 * Checks what Forget does with a task nobody awaits: a fault is logged once as an error, while
 * cancellation and success log nothing. Each named outcome drives the local Run method down one
 * path, either before its first await or in a later frame, and the captured log is read after
 * three frames.
 */
using Mall.Engine.Tasks;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.Tests.Tasks;

public sealed class ForgetTests
{
    public static TheoryData<string, int> Outcomes => new()
    {
        { "fails at once", 1 },
        { "fails in a later frame", 1 },
        { "is cancelled", 0 },
        { "is cancelled in a later frame", 0 },
        { "succeeds in a later frame", 0 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void ForgetLogsFaultsAndIgnoresCancellation(string outcome, int expectedErrors)
    {
        using var host = TestHost.Create(out _, out var logger);
        using var cancel = new CancellationTokenSource();
        var finished = false;
        // Run is async, so even a throw before its first await ends up in the task, and Forget
        // receives one that has already faulted or been cancelled.
        using (host.World.Enter()) Run().Forget(host.World.Log);

        host.RunFrames(1);
        // Cancelling between frames leaves two more for the waiting delay to end. Its 60 seconds
        // could not pass in three frames, so only the token can end it.
        cancel.Cancel();
        host.RunFrames(2);

        var errors = logger.AtLeast(LogLevel.Error);
        Assert.Equal(expectedErrors, errors.Count);
        Assert.All(errors, e => Assert.Equal("lost", e.Exception?.Message));
        // The flag is set after the switch, so it proves that the successful case really resumed
        // and that no other case ran on.
        Assert.Equal(outcome == "succeeds in a later frame", finished);

        async Task Run()
        {
            switch (outcome)
            {
                case "fails at once":
                    throw new InvalidOperationException("lost");
                case "fails in a later frame":
                    await Frames.NextFrame();
                    throw new InvalidOperationException("lost");
                case "is cancelled":
                    throw new OperationCanceledException();
                case "is cancelled in a later frame":
                    await Frames.Delay(60_000, cancel.Token);
                    break;
                default:
                    await Frames.NextFrame();
                    break;
            }

            finished = true;
        }
    }

    [Fact]
    public void ForgetUsesTheLoggerItIsGiven()
    {
        using var host = TestHost.Create(out _, out var worldLog);
        // The world has a capturing logger too, so an entry sent to the wrong one would show up
        // there.
        var own = new CapturingLogger();

        Task.FromException(new InvalidOperationException("lost")).Forget(own);

        Assert.Single(own.Entries);
        Assert.Empty(worldLog.Entries);
    }
}
