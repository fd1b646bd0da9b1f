namespace Mall.Engine.Injection;

/// <summary>Where a binding gets what it serves.</summary>
internal enum BindingSource
{
    Construct,
    Instance,
    Method,
    ComponentInHierarchy,
    ComponentOn,
    ComponentInChildren,
    NewComponentOn,
}
