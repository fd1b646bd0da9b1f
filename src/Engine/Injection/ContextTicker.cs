namespace Mall.Engine.Injection;

/// <summary>
/// Ticks the tickable services of every running context of a world: in the Tick phase (after
/// components' Update) and the LateTick phase, outermost context first, then in the order the
/// contexts started. Contexts that start during a frame join at the next one.
/// </summary>
internal sealed class ContextTicker
{
    private readonly List<ContextKernel> kernels = [];
    private readonly List<ContextKernel> joining = [];

    public void Add(ContextKernel kernel) => joining.Add(kernel);

    public void Tick()
    {
        Merge();
        for (var i = 0; i < kernels.Count; i++)
            if (kernels[i].Ticking) kernels[i].Tick();
    }

    public void LateTick()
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
}
