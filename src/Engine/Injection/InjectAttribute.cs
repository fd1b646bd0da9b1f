namespace Mall.Engine.Injection;

/// <summary>
/// Marks an instance method that the container calls to inject dependencies, after the
/// constructor, base classes first. Only marked methods are called: a method that merely shares
/// a name with the usual <c>Construct</c> is left alone. Mark the first declaration of a virtual
/// method; overrides are called through it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true, AllowMultiple = false)]
public sealed class InjectAttribute : Attribute;
