using Mall.Engine;

namespace Mall.TestSupport;

/// <summary>
/// Reads the thread's allocation counter at the start and at the end of every frame phase, so that each byte a measured frame allocates is put down to its frame and to the part
/// of the frame that allocated it. Reading the counter allocates nothing and the slices go into an
/// array sized up front, so the recorder never shows up in its own figures.
/// </summary>
internal sealed class FrameAllocationRecorder : IFramePhaseObserver, IDisposable
{
    /// <summary>The previous probe was the end of a frame (or the measurement has just begun).</summary>
    public const int BetweenFrames = -1;

    private const int Capacity = 4096;

    private readonly World world;
    private readonly FramePhase[] phases = Enum.GetValues<FramePhase>();
    private readonly AllocationSlice[] slices = new AllocationSlice[Capacity];
    private readonly long[] partTotals;
    private readonly long[] markedPartTotals;
    private readonly int frameEnd;
    private long last;
    private int previous = BetweenFrames;
    private bool measuring;
    private int lastAllocatingFrame;
    private (int Slices, int Dropped, int Frames, int AllocatingFrames, long Total, int LastAllocatingFrame) marked;

    public FrameAllocationRecorder(World world)
    {
        this.world = world;
        partTotals = new long[(2 * Positions) + 1];
        markedPartTotals = new long[partTotals.Length];
        frameEnd = End(FramePhase.EndOfFrame);
        world.PhaseObserver = this;
    }

    /// <summary>Probe positions: the start and the end of each phase's systems, in frame order.</summary>
    public int Positions => 2 * phases.Length;

    /// <summary>The part after the last measured frame: the step's own code once its frames are done.</summary>
    public int Trailing => 2 * Positions;

    public IReadOnlyList<long> PartTotals => partTotals;

    public ReadOnlySpan<AllocationSlice> Slices => slices.AsSpan(0, SliceCount);

    public int SliceCount { get; private set; }

    /// <summary>Slices that did not fit the array; they still count in the totals.</summary>
    public int Dropped { get; private set; }

    public int Frames { get; private set; }

    public int AllocatingFrames { get; private set; }

    public long Total { get; private set; }

    public FramePhase PhaseAt(int position) => phases[position / 2];

    public static bool IsPhaseEnd(int position) => position % 2 == 1;

    public void Begin()
    {
        previous = BetweenFrames;
        measuring = true;
        last = GC.GetAllocatedBytesForCurrentThread();
    }

    public void End()
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (now != last) Record(Trailing, now - last);
        measuring = false;
    }

    /// <summary>Remembers the figures so far, so that <see cref="Rewind"/> can forget what comes after.</summary>
    public void Mark()
    {
        marked = (SliceCount, Dropped, Frames, AllocatingFrames, Total, lastAllocatingFrame);
        Array.Copy(partTotals, markedPartTotals, partTotals.Length);
    }

    /// <summary>Forgets the frames and bytes recorded since <see cref="Mark"/>, as if they had not been measured.</summary>
    public void Rewind()
    {
        (SliceCount, Dropped, Frames, AllocatingFrames, Total, lastAllocatingFrame) = marked;
        Array.Copy(markedPartTotals, partTotals, partTotals.Length);
        last = GC.GetAllocatedBytesForCurrentThread();
    }

    public void PhaseStarted(FramePhase phase) => Mark(Start(phase));

    public void PhaseEnded(FramePhase phase) => Mark(End(phase));

    public void Dispose() => world.PhaseObserver = null;

    private int Start(FramePhase phase) => 2 * Array.IndexOf(phases, phase);

    private int End(FramePhase phase) => Start(phase) + 1;

    private void Mark(int position)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (measuring && now != last) Record(previous == BetweenFrames ? position + Positions : position, now - last);
        last = now;
        previous = position;
        if (position != frameEnd) return;
        previous = BetweenFrames;
        if (measuring) Frames++;
    }

    private void Record(int part, long bytes)
    {
        var frame = Frames + 1;
        partTotals[part] += bytes;
        Total += bytes;
        if (frame != lastAllocatingFrame && part != Trailing) AllocatingFrames++;
        lastAllocatingFrame = frame;
        if (SliceCount < Capacity) slices[SliceCount++] = new AllocationSlice(frame, world.Time.FrameCount, part, bytes);
        else Dropped++;
    }
}
