/*
 * Resolves port names to ports on nodes already made, then links them or stores constants on them.
 * Mismatches are not thrown but added to the caller's problem list, so one pass of
 * GraphDefinition.MakeNodes can gather them all before it throws. That caller makes every link
 * before it sets any constant, and SetConstant relies on this order to detect an input that is
 * already connected.
 */
using Mall.Engine.Injection;

namespace Mall.Engine.Graphs;

/// <summary>Connects ports and sets constants by name, reporting each mismatch with its node and port.</summary>
internal static class GraphWiring
{
    public static void Connect(Node from, string outputName, Node to, string inputName, List<string> problems)
    {
        var output = NodePorts.Find(from.Outputs, outputName);
        var input = NodePorts.Find(to.Inputs, inputName);
        // Both ends are checked before returning, so a link with two misspelt names yields two
        // problems.
        if (output == null) problems.Add($"node {from} has no output \"{outputName}\" ({Listing("outputs", from.Outputs)})");
        if (input == null) problems.Add($"node {to} has no input \"{inputName}\" ({Listing("inputs", to.Inputs)})");
        switch (output, input)
        {
            case (null, _) or (_, null):
                return;
            case (FlowOutput flowOut, FlowInput flowIn):
                flowOut.Connect(flowIn);
                return;
            case (ValueOutput valueOut, ValueInput valueIn):
                // The first link to a value input stays; a second is reported without its type
                // being tested.
                if (valueIn.IsConnected) problems.Add($"value input {valueIn} is connected twice");
                else if (!valueIn.TryConnect(valueOut)) problems.Add($"value output {valueOut} gives {TypeDisplay.Of(valueOut.ValueType)}, which value input {valueIn} of {TypeDisplay.Of(valueIn.ValueType)} can't take");
                return;
            // Both ports exist here, but one is flow and the other value.
            default:
                problems.Add($"{Kind(output)} output {output} can't connect to {Kind(input)} input {input}");
                return;
        }
    }

    public static void SetConstant(Node node, string inputName, object? value, Type declared, List<string> problems)
    {
        switch (NodePorts.Find(node.Inputs, inputName))
        {
            case null:
                problems.Add($"node {node} has no input \"{inputName}\" ({Listing("inputs", node.Inputs)})");
                return;
            case ValueInput { IsConnected: true } connected:
                problems.Add($"value input {connected} is connected, so it can't hold a constant");
                return;
            case ValueInput input:
                // The declared type travels with the value because a null constant carries none of
                // its own.
                if (!input.TrySetConstant(value, declared)) problems.Add($"value input {input} of {TypeDisplay.Of(input.ValueType)} can't hold the constant {value ?? "null"} ({TypeDisplay.Of(declared)})");
                return;
            case var flow:
                problems.Add($"flow input {flow} can't hold a constant");
                return;
        }
    }

    private static string Kind(Port port) => port is FlowInput or FlowOutput ? "flow" : "value";

    /// <summary>
    /// Ports named A and B give: its inputs: "A", "B".
    /// </summary>
    private static string Listing(string what, IReadOnlyList<Port> ports) =>
        ports.Count == 0 ? $"it has no {what}" : $"its {what}: {string.Join(", ", ports.Select(p => $"\"{p.Name}\""))}";
}
