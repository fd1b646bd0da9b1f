namespace Mall.Engine.Injection;

/// <summary>
/// Ticks the tickable services of every running context of a world: in the Tick phase (after
/// components' Update) and the LateTick phase, outermost context first, then in the order the
/// contexts started. Contexts that start during a frame join at the next one.
/// </summary>
internal sealed class ContextTicker : IFrameSystem
{
    private readonly List<ContextKernel> kernels = [];
    private readonly List<ContextKernel> joining = [];

    private ContextTicker()
    {
    }

    // The lookup comes first because the factory captures the world, which would allocate on every call.
    public static ContextTicker Of(World world) => world.Services.Get<ContextTicker>() ?? Create(world);

    private static ContextTicker Create(World world) => world.Services.GetOrAdd(() =>
    {
        var ticker = new ContextTicker();
        world.AddSystem(FramePhase.Tick, ticker);
        world.AddSystem(FramePhase.LateTick, new LatePhase(ticker));
        return ticker;
    });

    public void Add(ContextKernel kernel) => joining.Add(kernel);

    public void Run(World world)
    {
        Merge();
        for (var i = 0; i < kernels.Count; i++)
            if (kernels[i].Ticking) kernels[i].Tick();
    }

    private void RunLate()
    {
        for (var i = 0; i < kernels.Count; i++)
            if (kernels[i].Ticking) kernels[i].LateTick();
    }

    // Only here, between frames' ticks, does the list change, so no iteration ever shifts.
    private void Merge()
    {
        kernels.RemoveAll(static k => k.Disposed);
        if (joining.Count == 0) return;
        foreach (var kernel in joining)
        {
            if (kernel.Disposed) continue;
            var index = kernels.FindIndex(k => k.Depth > kernel.Depth);
            if (index < 0) kernels.Add(kernel);
            else kernels.Insert(index, kernel);
        }

        joining.Clear();
    }

    private sealed class LatePhase(ContextTicker ticker) : IFrameSystem
    {
        public void Run(World world) => ticker.RunLate();
    }
}
