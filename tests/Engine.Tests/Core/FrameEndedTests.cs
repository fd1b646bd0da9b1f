/*
 * Checks that FrameEnded is raised once per frame and after that frame's teardown, by logging the
 * event and a destroyed object's callbacks to one list.
 */
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Core;

public sealed class FrameEndedTests
{
    [Fact]
    public void FrameEndedIsTheLastStepOfEveryFrameAfterTheTearDown()
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        var world = host.World;
        world.FrameEnded += () => log.Add("FrameEnded");
        var doomed = scene.AddRecorder(log, "doomed");
        world.Frame(0.02f);
        doomed.When("Update", () => doomed.SceneObject.Destroy());
        log.Clear();

        world.Frame(0.02f);
        world.Frame(0.02f);

        // The first recorded frame gives the teardown entries and one FrameEnded; the second, with
        // nothing left to destroy, gives only the event.
        Assert.Equal(["doomed.OnDisable", "doomed.OnDestroy", "FrameEnded", "FrameEnded"], log.Where(e => !e.EndsWith("Update", StringComparison.Ordinal)));
    }
}
