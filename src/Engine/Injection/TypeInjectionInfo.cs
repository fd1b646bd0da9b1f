using System.Collections.Concurrent;
using System.Reflection;

namespace Mall.Engine.Injection;

/// <summary>
/// What the container needs to know to build and inject one type: its constructor and its
/// methods marked <see cref="InjectAttribute"/>, base classes first. Read once per type, so
/// per-character contexts cost no reflection scanning.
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
        // A marked override is called through the declaration it overrides, so it runs once, in
        // its declaring class's turn; a mark on either the declaration or an override counts.
        var methods = new List<MethodInfo>();
        foreach (var t in chain)
        {
            var marked = t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(m => m.IsDefined(typeof(InjectAttribute), inherit: false));
            foreach (var method in marked)
            {
                if (method.IsStatic || method.IsGenericMethodDefinition)
                    throw new InjectionException($"{TypeDisplay.Of(t)}.{method.Name} is marked [Inject], but the container only calls instance methods that are not generic.");
                var declaration = method.GetBaseDefinition();
                if (!methods.Exists(m => m.DeclaringType == declaration.DeclaringType && m.MetadataToken == declaration.MetadataToken)) methods.Add(declaration);
            }
        }

        ConstructMethods = [.. methods
            .OrderBy(m => chain.IndexOf(m.DeclaringType!))
            .ThenBy(m => m.MetadataToken)
            .Select(m => new InjectionMethod(m))];
    }

    public Type Type { get; }

    /// <summary>The public constructor with the most parameters; null for abstract types and types without one.</summary>
    public InjectionMethod? Constructor { get; }

    /// <summary>Every method marked for injection, base classes first; an overridden one appears once, where it was declared.</summary>
    public InjectionMethod[] ConstructMethods { get; }

    public static TypeInjectionInfo Of(Type type) => Cache.GetOrAdd(type, static t => new TypeInjectionInfo(t));
}
