using System.Collections.Concurrent;
using System.Reflection;

namespace Mall.Engine.Injection;

/// <summary>
/// What the container needs to know to build and inject one type: its constructor and its
/// <c>Construct</c> methods, base classes first. Read once per type, so per-character contexts
/// cost no reflection scanning.
/// </summary>
internal sealed class TypeInjectionInfo
{
    // Immutable facts about types, shared safely between worlds.
    private static readonly ConcurrentDictionary<Type, TypeInjectionInfo> Cache = new();

    private TypeInjectionInfo(Type type)
    {
        Type = type;
        if (!type.IsAbstract && !type.IsInterface && !type.ContainsGenericParameters)
        {
            var constructor = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public)
                .OrderByDescending(c => c.GetParameters().Length)
                .ThenBy(c => c.MetadataToken)
                .FirstOrDefault();
            if (constructor != null) Constructor = new InjectionMethod(constructor);
        }

        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var methods = new List<InjectionMethod>();
        foreach (var t in chain)
        {
            var declared = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == "Construct" && !m.IsGenericMethodDefinition && m.GetBaseDefinition().DeclaringType == m.DeclaringType)
                .OrderBy(m => m.MetadataToken);
            methods.AddRange(declared.Select(m => new InjectionMethod(m)));
        }

        ConstructMethods = [.. methods];
    }

    public Type Type { get; }

    /// <summary>The public constructor with the most parameters; null for abstract types and types without one.</summary>
    public InjectionMethod? Constructor { get; }

    /// <summary>Every <c>Construct</c> method, base classes first; an overridden one appears once, where it was declared.</summary>
    public InjectionMethod[] ConstructMethods { get; }

    public static TypeInjectionInfo Of(Type type) => Cache.GetOrAdd(type, static t => new TypeInjectionInfo(t));
}
