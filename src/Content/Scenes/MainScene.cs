using Mall.Content.Interface;
using Mall.Content.Items;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.Factories;
using Mall.Game.GameInfrastructure;

namespace Mall.Content.Scenes;

/// <summary>
/// The mall: its world, the scene context that does not run by itself, the application
/// lifetime that raises the save event, and the entry point that starts it all.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build(Scene scene)
    {
        MallShellScene.Build(scene);

        scene.Create("AppLifetime").AddComponent(new AppLifetime());

        var contextObject = scene.Create("SceneContext");
        var installer = contextObject.AddComponent(new MallSceneContext());
        contextObject.AddComponent(new ItemsPool { stampels = ItemTemplates.CreateStampels() });
        var context = contextObject.AddComponent(new SceneContext { AutoRun = false });
        context.Installers.Add(installer);

        scene.Create("EntryPoint").AddComponent(new EntryPoint { sceneContext = context, hudContextStampel = HudTemplate.Prefab });
    }
}
