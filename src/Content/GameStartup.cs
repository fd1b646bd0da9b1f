/*
 * Builds the game environment from the host's options, configures the project context with it,
 * registers the loading and main scenes by name, and only then loads the loading scene, so both
 * names are known before any scene opens.
 */
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Assets;
using Mall.Engine.Injection;
using Mall.Engine.Storage;
using Mall.Game;

namespace Mall.Content;

/// <summary>The start-up road: the project context, the scenes, then the loading scene.</summary>
public static class GameStartup
{
    public static void Start(World world, GameStartOptions options)
    {
        var environment = new GameEnvironment(new AssetStore(options.AssetsRoot), SaveFolder.Resolve(options.SaveDirectory), options.DevMode);
        ProjectContext.Configure(world, new ProjectInstaller(environment));
        world.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        world.Scenes.Register(MainScene.Name, MainScene.Build);
        world.Scenes.Load(LoadingScene.Name);
    }
}
