namespace Mall.Engine.Injection;

/// <summary>Readable type names for the container's messages ("List&lt;Guest&gt;" rather than "List`1").</summary>
internal static class TypeDisplay
{
    public static string Of(Type type)
    {
        if (type.IsArray) return Of(type.GetElementType()!) + "[]";
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        var tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>";
    }
}
