/*
 * Keeps one list of systems per frame phase, sorted by ascending order value as Add inserts, so
 * Run only has to walk the list from front to back.
 */
namespace Mall.Engine;

/// <summary>Systems registered per phase, run in order of registration within an order value.</summary>
internal sealed class FrameSystems
{
    private readonly List<(int Order, long Seq, IFrameSystem System)>[] phases =
        Enumerable.Range(0, Enum.GetValues<FramePhase>().Length).Select(_ => new List<(int, long, IFrameSystem)>()).ToArray();
    private long seq;

    public void Add(FramePhase phase, IFrameSystem system, int order)
    {
        var list = phases[(int)phase];
        var entry = (order, seq++, system);
        // Inserting before the first larger order puts a newcomer after its equals: with orders 0,
        // 0, 10, a new 0 goes to index 2.
        var index = list.FindIndex(e => e.Order > order);
        if (index < 0) list.Add(entry);
        else list.Insert(index, entry);
    }

    public void Remove(FramePhase phase, IFrameSystem system) =>
        phases[(int)phase].RemoveAll(e => ReferenceEquals(e.System, system));

    public void Run(FramePhase phase, World world)
    {
        var list = phases[(int)phase];
        for (var i = 0; i < list.Count; i++) list[i].System.Run(world);
    }
}
