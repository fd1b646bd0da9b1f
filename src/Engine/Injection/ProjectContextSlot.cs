namespace Mall.Engine.Injection;

/// <summary>Where a world keeps its project installers and, once made, its project context.</summary>
internal sealed class ProjectContextSlot
{
    public List<IInstaller> Installers { get; } = [];

    public ProjectContext? Context { get; set; }
}
