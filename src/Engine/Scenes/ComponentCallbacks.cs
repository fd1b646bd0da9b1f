using System.Collections.Concurrent;
using System.Reflection;

namespace Mall.Engine.Scenes;

/// <summary>Which per-frame callbacks a component type overrides, and its execution order; read once per type.</summary>
internal sealed record ComponentCallbacks(bool Update, bool FixedUpdate, bool LateUpdate, bool Start, int Order)
{
    // Immutable facts about types, shared safely between worlds.
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks Of(Type type) => Cache.GetOrAdd(type, Read);

    private static ComponentCallbacks Read(Type type) => new(
        Overrides(type, "Update"),
        Overrides(type, "FixedUpdate"),
        Overrides(type, "LateUpdate"),
        Overrides(type, "Start"),
        type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0);

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
            ?.GetBaseDefinition().DeclaringType == typeof(Component)
        && type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
