namespace Mall.TestSupport;

/// <summary>
/// The element of the arrays that mark the ends of a measurement in the runtime's allocation
/// samples. It is a top-level type because the runtime names nested types without their parent.
/// </summary>
internal readonly record struct AllocationSentinel(long Value);
