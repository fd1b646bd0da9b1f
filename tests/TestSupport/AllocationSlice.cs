namespace Mall.TestSupport;

/// <summary>Bytes allocated in one part of one measured frame.</summary>
/// <param name="Frame">The measured frame, counted from 1.</param>
/// <param name="WorldFrame">The world's frame count while the bytes were allocated.</param>
/// <param name="Part">Where in the frame, as <see cref="FrameAllocationRecorder"/> numbers its parts.</param>
/// <param name="Bytes">How many bytes.</param>
internal readonly record struct AllocationSlice(int Frame, long WorldFrame, int Part, long Bytes);
