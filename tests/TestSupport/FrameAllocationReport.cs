/*
 * Turns a recorder's figures into the text of a failed allocation check: a summary, the slices of
 * the first allocating frames, totals by part, and the sampled types. Part numbers must be read as
 * the recorder assigns them. With P positions, 0 to P-1 are probes within a frame, P to 2P-1 are
 * the same probes when they come first after a frame's end, and 2P is what follows the last frame.
 * Part and WorkBefore turn these numbers into words.
 */
using System.Globalization;
using System.Text;
using Mall.Engine;

namespace Mall.TestSupport;

/// <summary>Says which measured frames allocated, how much, in which part of the frame, and what the runtime saw.</summary>
internal static class FrameAllocationReport
{
    private const int FramesShown = 8;

    public static string Describe(FrameAllocationRecorder recorder, IReadOnlyList<string>? sampledTypes, int warmUp, int measured)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{Bytes(recorder.Total)} allocated in {recorder.AllocatingFrames} of {recorder.Frames} measured frames ({measured} steps measured after {warmUp} warm-up steps).");

        var shown = 0;
        var frame = 0;
        foreach (var slice in recorder.Slices)
        {
            // Slices are stored in frame order and frames count from 1, so a changed number opens
            // a new group and the initial 0 matches none.
            if (slice.Frame != frame)
            {
                frame = slice.Frame;
                // Counting before the test leaves shown at 9 when a ninth group exists, which lets
                // the check after the loop tell that from exactly eight.
                if (++shown > FramesShown) break;
                // The trailing slice carries the number after the last measured frame, so it forms
                // a group of its own and needs a heading without a world frame.
                text.AppendLine(slice.Part == recorder.Trailing
                    ? "After the last measured frame:"
                    : string.Create(CultureInfo.InvariantCulture, $"Frame {slice.Frame} (world frame {slice.WorldFrame}): {Bytes(FrameTotal(recorder, slice.Frame))}"));
            }

            text.AppendLine(CultureInfo.InvariantCulture, $"  {Bytes(slice.Bytes)} in {Part(recorder, slice.Part)}");
        }

        if (shown > FramesShown || recorder.Dropped > 0) text.AppendLine("  ... more frames allocated; the totals below count them all.");

        text.AppendLine("By part of the frame, over all measured frames:");
        for (var part = 0; part < recorder.PartTotals.Count; part++)
            if (recorder.PartTotals[part] != 0) text.AppendLine(CultureInfo.InvariantCulture, $"  {Bytes(recorder.PartTotals[part])} in {Part(recorder, part)}");

        text.Append("Sampled by the runtime (one object for about every 100 KB allocated on this thread): ");
        // Null means that sampling was unavailable or timed out; an empty list means that both
        // sentinels arrived with nothing between them. Otherwise types are listed by falling
        // count, such as "System.String x3".
        text.Append(sampledTypes switch
        {
            null => "no samples could be read.",
            [] => "none, too few bytes to be sampled.",
            _ => string.Join(", ", sampledTypes.CountBy(t => t).OrderByDescending(t => t.Value).Select(t => $"{t.Key} x{t.Value}")) + ".",
        });
        return text.ToString();
    }

    private static long FrameTotal(FrameAllocationRecorder recorder, int frame)
    {
        var total = 0L;
        foreach (var slice in recorder.Slices)
            if (slice.Frame == frame && slice.Part != recorder.Trailing) total += slice.Bytes;
        return total;
    }

    private static string Part(FrameAllocationRecorder recorder, int part)
    {
        // Has to be tested first: the trailing part also passes the check below, and would then
        // give a position past the last phase.
        if (part == recorder.Trailing) return "the step's own code after its frames";
        var betweenFrames = part >= recorder.Positions;
        // With 10 positions, part 13 becomes position 3, the end of the second phase, reached as
        // the first probe to see bytes since the frame before.
        var position = betweenFrames ? part - recorder.Positions : part;
        var work = WorkBefore(recorder.PhaseAt(position), FrameAllocationRecorder.IsPhaseEnd(position));
        return betweenFrames ? "the step's own code and the frame's input, then " + work : work;
    }

    // A part ending at a phase's end is that phase's work; one ending at a phase's start is the
    // frame's own bookkeeping between two phases.
    private static string WorkBefore(FramePhase phase, bool phaseEnd) => phaseEnd
        ? phase switch
        {
            FramePhase.FixedStep => "the fixed step (FixedUpdate, fixed-step routines, physics)",
            FramePhase.Update => "Start and Update",
            FramePhase.ScheduledWork => "routines, scheduled work and tweens",
            FramePhase.LateUpdate => "LateUpdate",
            FramePhase.EndOfFrame => "tearing down destroyed objects",
            _ => $"the {phase} phase",
        }
        : $"the frame's bookkeeping before the {phase} phase";

    /// <summary>
    /// Groups digits the same way on every machine: 1234567 becomes "1,234,567 B".
    /// </summary>
    private static string Bytes(long bytes) => bytes.ToString("N0", CultureInfo.InvariantCulture) + " B";
}
