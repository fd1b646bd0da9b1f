namespace Mall.Engine.Graphs;

/// <summary>How a graph's last run ended.</summary>
public enum GraphOutcome
{
    /// <summary>No run has ended yet, or one is under way.</summary>
    None,

    /// <summary>A finish node ended it, or it had no nodes to run.</summary>
    Completed,

    /// <summary>Stopped from outside: by its owner, or with its agent.</summary>
    Stopped,

    /// <summary>A node threw; the fault was logged with the node's name.</summary>
    Faulted,
}
