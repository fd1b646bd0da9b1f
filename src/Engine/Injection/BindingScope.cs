namespace Mall.Engine.Injection;

/// <summary>How long what a binding serves lives.</summary>
public enum BindingScope
{
    /// <summary>A new object for every request.</summary>
    Transient,

    /// <summary>One object, made on first need and shared by every request.</summary>
    Single,
}
