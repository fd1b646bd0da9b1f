using Mall.Content.Effects;
using Mall.Content.Interface;
using Mall.Content.Rooms;
using Mall.Content.Rooms.Businesses;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Assets;
using Mall.Engine.Injection;
using Mall.Engine.Storage;
using Mall.Engine.UI;
using Mall.Game;
using Mall.Game.Utility;

namespace Mall.Content;

/// <summary>
/// The game's one entry point: hosts call <see cref="Start"/> on a fresh world and then run its
/// frames. It lays the start-up road: the tags and layers, the icons, room and effect templates, the project context, the
/// scenes, then the loading scene, which opens the mall.
/// </summary>
public static class GameContent
{
    public static void Start(World world, GameStartOptions options)
    {
        TagsAndLayers.DeclareIn(world);
        var environment = new GameEnvironment(new AssetStore(options.AssetsRoot), SaveFolder.Resolve(options.SaveDirectory), options.DevMode) { SaveFiles = options.SaveFiles };
        Icons.Register(world);
        WindowSprites.Register(world);
        RoomPreviews.Register(world);
        RoomSiteTemplates.Register(world);
        BusinessTemplates.Register(world);
        new MiscStampels
        {
            cashflowVFX = CashflowTemplate.Cashflow,
            RoomOpenAnimation = RoomOpenEffect.Prefab,
            FirstCutScene = OpeningCutScene.Prefab,
            CashierForeground = SpriteLibrary.Of(world).Get(Icons.Coin),
            CashierBackground = SpriteLibrary.Of(world).Get(Icons.Panel),
        }.Enable(world);
        ProjectContext.Configure(world, new ProjectInstaller(environment));
        world.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        world.Scenes.Register(MainScene.Name, MainScene.Build);
        world.Scenes.Load(LoadingScene.Name);
    }
}
