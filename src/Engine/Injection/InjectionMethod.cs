using System.Reflection;

namespace Mall.Engine.Injection;

/// <summary>A constructor or a method marked for injection with its parameter types and a fast invoker.</summary>
internal sealed class InjectionMethod
{
    private readonly ConstructorInvoker? constructor;
    private readonly MethodInvoker? method;

    public InjectionMethod(ConstructorInfo info)
    {
        Member = info;
        Parameters = [.. info.GetParameters().Select(p => p.ParameterType)];
        constructor = ConstructorInvoker.Create(info);
    }

    public InjectionMethod(MethodInfo info)
    {
        Member = info;
        Parameters = [.. info.GetParameters().Select(p => p.ParameterType)];
        method = MethodInvoker.Create(info);
    }

    public MethodBase Member { get; }

    public Type[] Parameters { get; }

    /// <summary>Calls the constructor; the invokers do not wrap what the callee throws.</summary>
    public object Create(Span<object?> arguments) => constructor!.Invoke(arguments);

    public void Call(object target, Span<object?> arguments) => method!.Invoke(target, arguments);
}
