/*
 * Checks that leaving a world, or disposing the host that owns one, gives the thread back its
 * earlier world and synchronization context. The theory installs a marker context, lets Leave play
 * one named sequence on the same thread, and then expects no current world and the marker in
 * place. A separate fact covers the step in between, where the newer of two hosts is gone and the
 * older one is still in use.
 */
using Mall.Engine.Hosting;

namespace Mall.Engine.Tests.Core;

public sealed class AmbientWorldTests
{
    /// <summary>
    /// These strings select the cases of the switch in Leave, so an entry and its case label must
    /// be changed together.
    /// </summary>
    public static TheoryData<string> Leavings =>
    [
        "made current, then left",
        "made current, framed, then left",
        "made current twice, then left",
        "entered and left by its scope",
        "host disposed",
        "two hosts, the newer disposed first",
        "two hosts, the older disposed first",
        "three hosts, the oldest disposed first",
    ];

    [Theory]
    [MemberData(nameof(Leavings))]
    public void LeavingAWorldBringsBackTheSynchronizationContextThatWasThereBefore(string leaving)
    {
        // The test runner's own context is kept and put back in the finally block, so a failed
        // assertion does not leave the marker on the thread.
        var outer = System.Threading.SynchronizationContext.Current;
        // A new instance lets Assert.Same tell a true restore from a null or some other context.
        var before = new SynchronizationContext();
        System.Threading.SynchronizationContext.SetSynchronizationContext(before);
        try
        {
            Leave(leaving);

            Assert.Null(World.Current);
            Assert.Same(before, System.Threading.SynchronizationContext.Current);
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    [Fact]
    public void LeavingTheNewerOfTwoHostsGivesTheThreadBackToTheOlder()
    {
        using var older = new HeadlessHost();
        var newer = new HeadlessHost();

        newer.Dispose();

        // The older world becomes current again without another MakeCurrent; disposing the newer
        // host is enough.
        Assert.Same(older.World, World.Current);
        Assert.Same(older.World.SynchronizationContext, System.Threading.SynchronizationContext.Current);
    }

    private static void Leave(string leaving)
    {
        switch (leaving)
        {
            case "made current, then left":
                {
                    var world = new World();
                    world.MakeCurrent();
                    world.LeaveCurrent();
                    break;
                }

            case "made current, framed, then left":
                {
                    var world = new World();
                    world.MakeCurrent();
                    world.Frame(1 / 60f);
                    world.Frame(1 / 60f);
                    world.LeaveCurrent();
                    break;
                }

            case "made current twice, then left":
                {
                    var world = new World();
                    world.MakeCurrent();
                    // The world's own context is already installed at this second call, so it must
                    // not be remembered as the one to restore. A single LeaveCurrent still has to
                    // bring back the marker.
                    world.MakeCurrent();
                    world.LeaveCurrent();
                    break;
                }

            case "entered and left by its scope":
                // The assertion inside the scope shows that Enter did make a world current, which
                // gives the later null check its meaning.
                using (new World().Enter()) Assert.NotNull(World.Current);
                break;
            case "host disposed":
                using (var host = new HeadlessHost()) host.RunFrames(2);
                break;
            case "two hosts, the newer disposed first":
                {
                    var older = new HeadlessHost();
                    var newer = new HeadlessHost();
                    newer.Dispose();
                    older.Dispose();
                    break;
                }

            case "two hosts, the older disposed first":
                {
                    var older = new HeadlessHost();
                    var newer = new HeadlessHost();
                    // The older host goes while the newer one is current. The newer one's disposal
                    // must then pass over the older, already disposed world and reach the context
                    // from before both.
                    older.Dispose();
                    newer.Dispose();
                    break;
                }

            case "three hosts, the oldest disposed first":
                {
                    var hosts = new[] { new HeadlessHost(), new HeadlessHost(), new HeadlessHost() };
                    // Disposal runs in creation order, so the first two hosts leave while a newer
                    // one still exists, and only the third disposal may empty the thread.
                    foreach (var host in hosts) host.Dispose();
                    break;
                }
        }
    }
}
