using System.Collections.Immutable;

namespace Mall.Engine;

/// <summary>A phase of the frame and its slots, run in the order listed.</summary>
internal sealed record FrameStage(FramePhase Phase, ImmutableArray<FrameSlot> Slots)
{
    public void Run(World world)
    {
        var slots = Slots;
        for (var i = 0; i < slots.Length; i++) slots[i].Run(world);
    }
}
