namespace Mall.Engine.Storage;

/// <summary>
/// The name a stored value's type is recorded under. Namespace-qualified but without assembly or
/// version, so saves survive runtime updates and types moving between our assemblies.
/// </summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (type.IsArray)
        {
            return Of(type.GetElementType()!) + "[" + new string(',', type.GetArrayRank() - 1) + "]";
        }

        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            var arguments = string.Join(",", type.GetGenericArguments().Select(Of));
            return Of(type.GetGenericTypeDefinition()) + "[" + arguments + "]";
        }

        return type.FullName ?? type.Name;
    }
}
