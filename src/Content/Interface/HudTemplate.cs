using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game;
using Mall.Game.UI;

namespace Mall.Content.Interface;

/// <summary>The interface template: a portrait canvas with the money display; its root holds the interface's installer.</summary>
public static class HudTemplate
{
    public static readonly Prefab Prefab = new("Hud", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create("Hud");
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas());
        root.AddComponent(new MallHudContext { cashCounter = CashPill(scene, root) });
        return root;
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
