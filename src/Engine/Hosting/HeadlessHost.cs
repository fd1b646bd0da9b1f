namespace Mall.Engine.Hosting;

/// <summary>
/// Runs a world with no window at a fixed 60 frames per second of game time, as fast as the
/// machine allows: the host of tests and benchmarks.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(WorldOptions? options = null)
    {
        World = new World(options);
        World.MakeCurrent();
    }

    public World World { get; }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) World.Frame(FrameTime);
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> of unscaled time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Frame(FrameTime);
        }

        return condition();
    }

    public void Dispose()
    {
        World.Dispose();
        World.LeaveCurrent();
    }
}
