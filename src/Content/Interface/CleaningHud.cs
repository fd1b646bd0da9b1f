/*
 * Builds the cleaning mode's widgets in code and attaches to each the component that drives it.
 * Bar calls Gauge twice, so the floor and bag gauges share one layout, and hands their parts to
 * CleaningBar. The gauge holder and the full-bag label start inactive, while the drop button
 * starts active but invisible through its canvas group. Children created later draw over earlier
 * ones, so creation order matters.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Cleaning;
using Mall.Game.UI;

namespace Mall.Content.Interface;

/// <summary>
/// The widgets of the cleaning mode: the gauge at the top (the floor's dirt, then the bag), the
/// pulsing "FULL" label under it, and the button that empties the hero's hands.
/// </summary>
public static class CleaningHud
{
    private static readonly Color Track = Color.Hex("#1c2433").WithAlpha(0.7f);
    private static readonly Color FloorFill = Color.Hex("#4fc3f7");
    private static readonly Color BagFill = Color.Hex("#ffb74d");
    private static readonly Color Full = Color.Hex("#ff5252");

    /// <summary>The gauge, under a holder of its own that the cleaning mode switches on and off with it.</summary>
    public static CleaningBar Bar(Scene scene, SceneObject root)
    {
        // The holder stretches over the root, so the bar's top-centre anchor still measures from
        // the whole root area.
        var holder = scene.Create("CleaningBarHolder", root);
        holder.AddComponent(new RectTransform()).Stretch();
        var bar = scene.Create("CleaningBar", holder);
        bar.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(700f, 120f));

        var (floor, floorImage, floorText) = Gauge(scene, bar, "FloorGauge", "FLOOR", FloorFill);
        var (bag, bagImage, bagText) = Gauge(scene, bar, "BagGauge", "BAG", BagFill);
        // Both gauges stretch over the same bar area and would cover each other, so just the floor
        // gauge starts on.
        bag.SetActive(false);

        var component = bar.AddComponent(new CleaningBar
        {
            fill = floorImage,
            backpackFill = bagImage,
            percentText = floorText,
            backpackPercentText = bagText,
            vacuumGauge = floor,
            backpackGauge = bag,
        });
        // Only the holder is switched off; the bar beneath keeps its own active flag, so turning
        // the holder on is enough to show it.
        holder.SetActive(false);
        return component;
    }

    public static MaxTextUIItem MaxText(Scene scene, SceneObject root)
    {
        var label = UiBuild.Text(scene, root, "MaxText", "BAG FULL! EMPTY IT IN A BIN", 56, Full);
        // The bar ends 350 units from the top (230 + 120), so starting at 370 leaves a gap of 20
        // beneath it.
        label.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 370f), new Vector2(900f, 80f));
        var item = label.SceneObject.AddComponent(new MaxTextUIItem { rectTransform = label.Transform });
        label.SceneObject.SetActive(false);
        return item;
    }

    public static DropPileButton DropButton(Scene scene, SceneObject root)
    {
        var button = UiBuild.Image(scene, root, "DropButton", Icons.Panel, Color.Hex("#e57373"));
        button.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -320f), new Vector2(220f, 120f));
        button.GetComponent<Image>()!.RaycastTarget = true;
        UiBuild.Text(scene, button, "Label", "DROP", 54, Color.White).GetComponent<RectTransform>()!.Stretch();
        button.AddComponent(new Button());
        // Alpha 0 hides the button and its label together, and the two flags keep the unseen
        // button from taking presses. DropPileButton receives this group, through which the button
        // can be revealed.
        var group = button.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        return button.AddComponent(new DropPileButton { canvasGroup = group });
    }

    private static (SceneObject Gauge, Image Fill, Text Percent) Gauge(Scene scene, SceneObject bar, string name, string title, Color color)
    {
        var gauge = scene.Create(name, bar);
        gauge.AddComponent(new RectTransform()).Stretch();
        UiBuild.Image(scene, gauge, "Track", Icons.Panel, Track).GetComponent<RectTransform>()!.Stretch();
        var fill = UiBuild.Image(scene, gauge, "Fill", Icons.Panel, color);
        fill.GetComponent<RectTransform>()!.Stretch(12f);
        // The fill starts empty to agree with the "0%" text below, and grows from the left edge as
        // FillAmount rises towards 1.
        var image = fill.GetComponent<Image>()!;
        (image.Type, image.FillMethod, image.FillOrigin, image.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, FillOrigin.Left, 0f);
        var label = UiBuild.Text(scene, gauge, "Title", title, 48, Color.White);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        // Title and percent each reach 36 + 300 = 336 units in from opposite edges, 672 of the
        // bar's 700, so their boxes don't overlap.
        label.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(300f, 90f));
        var percent = UiBuild.Text(scene, gauge, "Percent", "0%", 56, Color.White);
        percent.HorizontalAlignment = HorizontalAlignment.Right;
        percent.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(300f, 90f));
        return (gauge, image, percent);
    }
}
