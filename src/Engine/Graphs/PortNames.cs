namespace Mall.Engine.Graphs;

/// <summary>The port names of the nodes whose ports the runtime declares.</summary>
public static class PortNames
{
    /// <summary>The flow input and the flow output of callable nodes: a single blank.</summary>
    public const string Call = " ";

    /// <summary>The value output of function nodes.</summary>
    public const string Result = "Value";

    /// <summary>The flow output of <see cref="GraphStart"/>.</summary>
    public const string Out = "Out";

    /// <summary>The flow input of <see cref="GraphFinish"/>.</summary>
    public const string In = "In";
}
