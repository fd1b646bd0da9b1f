namespace Mall.Engine.Graphs;

/// <summary>What a node reports about its work; only nodes that say so change it, and each run of the graph starts it at <see cref="Resting"/>.</summary>
public enum NodeStatus
{
    Resting,
    Running,
    Succeeded,
}
