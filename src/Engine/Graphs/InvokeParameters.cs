using System.Reflection;

namespace Mall.Engine.Graphs;

/// <summary>Reads the parameter names of a node's Invoke method, which name its value inputs (read when a graph is built or instantiated, never per frame).</summary>
internal static class InvokeParameters
{
    public static string[] Names(Node node, params Type[] parameterTypes)
    {
        var method = node.GetType().GetMethod("Invoke", BindingFlags.Instance | BindingFlags.Public, parameterTypes)
            ?? throw new InvalidOperationException($"Node {node} has no public Invoke method for its parameters.");
        var parameters = method.GetParameters();
        var names = new string[parameters.Length];
        for (var i = 0; i < names.Length; i++) names[i] = parameters[i].Name ?? $"arg{i}";
        return names;
    }
}
