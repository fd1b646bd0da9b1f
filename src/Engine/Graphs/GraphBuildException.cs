namespace Mall.Engine.Graphs;

/// <summary>A graph that can't be built as written: each problem names its node and port.</summary>
public sealed class GraphBuildException(string graph, IReadOnlyList<string> problems)
    : Exception($"Graph '{graph}' can't be built:{Environment.NewLine}- {string.Join(Environment.NewLine + "- ", problems)}")
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
