using System.Numerics;
using Mall.Content.Characters;
using Mall.Content.Characters.Guests;
using Mall.Content.Interface;
using Mall.Content.Items;
using Mall.Engine.Injection;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game;
using Mall.Game.Characters;
using Mall.Game.DevTools;
using Mall.Game.Factories;
using Mall.Game.GameInfrastructure;

namespace Mall.Content.Scenes;

/// <summary>
/// The mall: its world and rooms, the hero, a starter cash pile at the entrance, the scene context
/// (with the item pool) that does not run by itself, the application lifetime that raises the save
/// event, and the entry point that starts it all.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    public static void Build(Scene scene)
    {
        MallShellScene.Build(scene);
        MallGuests.Build(scene);
        MallNavigation.Build(scene);
        var hero = scene.World.Instantiate(HeroTemplate.Prefab, MallLayout.HeroStart, Quaternion.Identity);
        MallCameras.Build(scene, hero.Transform);
        scene.World.Instantiate(CashPile.Prefab, CashPile.StarterPosition, Quaternion.Identity);
        VehicleParking.Build(scene);

        scene.Create("AppLifetime").AddComponent(new AppLifetime());
        CleaningPools.Build(scene);

        var contextObject = scene.Create("SceneContext");
        contextObject.AddComponent(new ItemsPool { stampels = ItemCatalogue.CreateStampels() });
        var installer = contextObject.AddComponent(new MallSceneContext { guestsSettings = GuestTemplate.CreateSettings() });
        var context = contextObject.AddComponent(new SceneContext { AutoRun = false });
        context.Installers.Add(installer);

        scene.Create("EntryPoint").AddComponent(new EntryPoint { sceneContext = context, hudContextStampel = HudTemplate.Prefab });
        AddRoomOverlay(scene, hero.GetComponent<Character>());
    }

    /// <summary>The F4 line under the money display that names the hero's room.</summary>
    private static void AddRoomOverlay(Scene scene, Character? hero)
    {
        var root = scene.Create("RoomOverlay");
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { SortOrder = 100 });
        var label = UiBuild.Text(scene, root, "Label", string.Empty, 44, Color.White);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(40, 200), new Vector2(900, 60));
        label.SceneObject.SetActive(false);
        root.AddComponent(new RoomDebugOverlay { character = hero, label = label });
    }
}
