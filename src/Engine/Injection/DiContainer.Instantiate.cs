/*
 * Builds objects that have no binding and injects objects that already exist. Both routes enter
 * the type in the resolution chain, which errors describe, and draw parameters from a pool of
 * given arguments before resolving the rest from bindings. Instantiate hands over to Create, which
 * runs the constructor and then the marked methods; Inject goes straight to the marked methods.
 */
using System.Reflection;
using Mall.Engine.Scenes;

namespace Mall.Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>Makes an unbound <typeparamref name="T"/>: constructor injection, then its methods marked for injection.</summary>
    public T Instantiate<T>(params object[] arguments) => (T)Instantiate(typeof(T), arguments);

    public object Instantiate(Type type, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(type);
        Chain.Push(type, null, this);
        try
        {
            return Create(type, arguments);
        }
        finally
        {
            // Also runs on failure: parent and child containers share the chain, so a leftover
            // entry would show up in later errors of either.
            Chain.Pop();
        }
    }

    /// <summary>Calls every method marked for injection of an object that already exists (a graph node, a scene component).</summary>
    public void Inject(object target) => Inject(target, []);

    internal void Inject(object target, object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(target);
        var info = TypeInjectionInfo.Of(target.GetType());
        // With arguments but no marked methods it still goes on, so that EnsureAllUsed gets to
        // check them.
        if (info.ConstructMethods.Length == 0 && arguments.Length == 0) return;
        Chain.Push(info.Type, null, this);
        try
        {
            var pool = new ArgumentPool(arguments);
            CallConstructMethods(target, info, ref pool);
            pool.EnsureAllUsed(info.Type, this);
        }
        finally
        {
            Chain.Pop();
        }
    }

    /// <summary>Builds and injects <paramref name="type"/>; the caller has entered it in the resolution chain.</summary>
    internal object Create(Type type, object[] arguments)
    {
        var info = TypeInjectionInfo.Of(type);
        if (typeof(Component).IsAssignableFrom(type))
            throw new InjectionException($"{TypeDisplay.Of(type)} is a component: bind it from the scene or FromNewComponentOn, or add it with InstantiateComponent ({Chain.Describe()}).");
        var constructor = info.Constructor
            ?? throw new InjectionException($"{TypeDisplay.Of(type)} can't be built in context {Name}: it is {(type.IsAbstract || type.IsInterface ? "abstract or an interface; bind it To a concrete type" : "without a public constructor")} ({Chain.Describe()}).");
        // One pool, passed by ref, serves the constructor and then the marked methods, so the
        // final check covers both.
        var pool = new ArgumentPool(arguments);
        // Filled outside the try, so an error thrown while resolving a dependency is not reported
        // as a failure of this constructor.
        var values = Fill(constructor.Parameters, ref pool);
        object made;
        try
        {
            made = constructor.Create(values);
        }
        catch (Exception e) when (e is not InjectionException)
        {
            // Unwraps a reflection wrapper so that the message carries the callee's own error. An
            // InjectionException skips this handler and keeps its message from the deeper level.
            var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            throw new InjectionException($"The constructor of {TypeDisplay.Of(type)} failed in context {Name} ({Chain.Describe()}): {cause.Message}", cause);
        }

        CallConstructMethods(made, info, ref pool);
        pool.EnsureAllUsed(type, this);
        return made;
    }

    /// <summary>
    /// Fills and calls one method at a time; if one throws, those before it have already run on the
    /// target.
    /// </summary>
    private void CallConstructMethods(object target, TypeInjectionInfo info, ref ArgumentPool pool)
    {
        foreach (var method in info.ConstructMethods)
        {
            var values = Fill(method.Parameters, ref pool);
            try
            {
                method.Call(target, values);
            }
            catch (Exception e) when (e is not InjectionException)
            {
                var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
                throw new InjectionException($"{TypeDisplay.Of(method.Member.DeclaringType!)}.{method.Member.Name} failed in context {Name} ({Chain.Describe()}): {cause.Message}", cause);
            }
        }
    }

    /// <summary>
    /// Given arguments come before bindings, parameter by parameter from the left. With parameters
    /// (int, ITickable) and the argument 5, the pool can supply the int while ITickable is
    /// resolved.
    /// </summary>
    private object?[] Fill(Type[] parameters, ref ArgumentPool pool)
    {
        if (parameters.Length == 0) return [];
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            values[i] = pool.TryTake(parameters[i], out var given) ? given : ResolveCore(parameters[i]);
        return values;
    }
}
