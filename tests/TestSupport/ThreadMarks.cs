using System.Diagnostics.Tracing;

namespace Mall.TestSupport;

/// <summary>
/// An event a thread writes to learn its own operating-system thread id: listeners get it on the
/// writing thread, stamped with that id, which is how the runtime's events name their thread.
/// </summary>
[EventSource(Name = "Mall-TestSupport-ThreadMarks")]
internal sealed class ThreadMarks : EventSource
{
    public static readonly ThreadMarks Log = new();

    [Event(1)]
    public void Mark() => WriteEvent(1);
}
