using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game;
using Mall.Game.UI;

namespace Mall.Content.Interface;

/// <summary>The interface template: a portrait canvas with the money display, the level bar, the bars over the world and the purchase window; its root holds the interface's installer.</summary>
public static class HudTemplate
{
    public static readonly Prefab Prefab = new("Hud", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create("Hud");
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas());
        // First child, so the bars over the world draw beneath every other widget.
        var worldSpace = WorldSpaceContainer(scene, root);
        var joystick = Joystick(scene, root);
        var cashCounter = CashPill(scene, root);
        var levelBar = LevelBarTemplate.Build(scene, root);
        root.AddComponent(new MallHudContext
        {
            joystickScript = joystick,
            cashCounter = cashCounter,
            levelBar = levelBar,
            cleaningBar = CleaningHud.Bar(scene, root),
            maxTextUIItem = CleaningHud.MaxText(scene, root),
            // Last, so the window draws over the money display and takes the touches first.
            buyRoomWindow = BuyRoomWindowTemplate.Build(scene, root),
            transformAttachedProgressBar = ProgressBarTemplate.Prefab,
            worldSpaceContainer = worldSpace,
        });
        CleaningHud.DropButton(scene, root);
        return root;
    }

    /// <summary>The layer that parents the bars hanging over world objects; it spans the screen and takes no touches.</summary>
    private static RectTransform WorldSpaceContainer(Scene scene, SceneObject root) =>
        scene.Create("WorldSpace", root).AddComponent(new RectTransform()).Stretch();

    /// <summary>The floating joystick over the whole screen, under every control: a ring and a knob shown under the finger.</summary>
    private static FloatingJoystick Joystick(Scene scene, SceneObject root)
    {
        var area = scene.Create("Joystick", root);
        area.AddComponent(new RectTransform()).Stretch();
        var ring = UiBuild.Image(scene, area, "Base", Icons.JoystickBase, Color.White).GetComponent<RectTransform>()!;
        ring.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300));
        var knob = UiBuild.Image(scene, area, "Knob", Icons.JoystickKnob, Color.White).GetComponent<RectTransform>()!;
        knob.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(130, 130));
        return area.AddComponent(new FloatingJoystick { Radius = 150f, DeadZone = 0.1f, Background = ring, Handle = knob });
    }

    private static CashCounter CashPill(Scene scene, SceneObject root)
    {
        var pill = UiBuild.Image(scene, root, "CashCounter", Icons.Panel, Color.Hex("#2f3b52").WithAlpha(0.78f));
        pill.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(36, 64), new Vector2(380, 120));

        var coin = UiBuild.Image(scene, pill, "Dollar", Icons.Coin, Color.White);
        coin.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(62, 0), new Vector2(100, 100));

        var label = UiBuild.Text(scene, pill, "Label", "0", 72, Color.White);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(128, 2), new Vector2(240, 110));

        return pill.AddComponent(new CashCounter { label = label, dollarImage = coin.Transform });
    }
}
