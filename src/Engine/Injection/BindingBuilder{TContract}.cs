/*
 * Adds compile-time checks against one contract, then passes each call to the untyped base
 * builder.
 */
namespace Mall.Engine.Injection;

/// <summary>A binding of <typeparamref name="TContract"/>: the typed forms of its sources.</summary>
public sealed class BindingBuilder<TContract> : BindingBuilder
{
    internal BindingBuilder(Binding binding)
        : base(binding)
    {
    }

    public BindingBuilder To<TImpl>()
        where TImpl : TContract => To(typeof(TImpl));

    public BindingBuilder FromInstance(TContract instance) => base.FromInstance(instance!);

    public BindingBuilder FromMethod(Func<DiContainer, TContract> method)
    {
        // Checked here because the lambda below is never null, so the base check would miss a null
        // method.
        ArgumentNullException.ThrowIfNull(method);
        return base.FromMethod(container => method(container)!);
    }
}
