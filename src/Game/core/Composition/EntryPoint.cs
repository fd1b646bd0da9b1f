using Mall.Engine.Injection;
using Mall.Engine.Scenes;

namespace Mall.Game;

/// <summary>
/// Starts the main scene: builds the interface from its template, appends the interface's
/// installer to the scene context (which does not run by itself) and runs it.
/// </summary>
public sealed class EntryPoint : Component
{
    public SceneContext sceneContext = null!;
    public Prefab hudContextStampel = null!;

    protected override void Awake()
    {
        var hud = World.Instantiate(hudContextStampel);
        var installer = hud.GetComponent<MallHudContext>() ?? throw new InvalidOperationException($"The interface template {hudContextStampel.Name} has no {nameof(MallHudContext)}.");
        sceneContext.Installers.Add(installer);
        sceneContext.Run();
    }
}
