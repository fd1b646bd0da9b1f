namespace Mall.Engine.UI;

/// <summary>The live canvases of a world, in drawing order (lowest sort order first).</summary>
internal sealed class CanvasRegistry
{
    private static readonly Comparison<Canvas> ByOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableSequence.CompareTo(b.EnableSequence);

    private readonly List<Canvas> canvases = [];
    private long sequence;

    public static CanvasRegistry Of(World world) => world.Services.GetOrAdd(() => new CanvasRegistry());

    /// <summary>The live canvases sorted for drawing; sort orders may change at any time, so this sorts on each call.</summary>
    public List<Canvas> Sorted()
    {
        canvases.Sort(ByOrder);
        return canvases;
    }

    public void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.EnableSequence = sequence++;
        canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);
}
