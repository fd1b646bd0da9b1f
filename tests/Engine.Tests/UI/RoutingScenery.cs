/*
 * Builds the scene that pointer tests press on and gathers clicks from its buttons into one list.
 * The constructor lays out back first and front inside a group afterwards, so sibling order puts
 * front on top, then runs a frame before any test presses.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

/// <summary>Two overlapping buttons under a group, recording clicks by name.</summary>
internal sealed class RoutingScenery
{
    private readonly UiFixture ui;

    public RoutingScenery(UiFixture ui)
    {
        this.ui = ui;
        Back = Add("back", Vector2.Zero, ui.Canvas.SceneObject);
        var holder = ui.Element("holder").Stretch();
        Group = holder.SceneObject.AddComponent<CanvasGroup>();
        Front = Add("front", new Vector2(100, 100), holder.SceneObject);
        ui.Host.RunFrames(1);
    }

    public List<string> Clicks { get; } = [];

    public RectTransform Back { get; }

    public RectTransform Front { get; }

    public Button FrontButton => Front.GetComponent<Button>()!;

    public CanvasGroup Group { get; }

    public void Overlay(int sortOrder)
    {
        var canvas = ui.Scene.Create("overlay canvas").AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        // Placed first among its siblings so that only SortOrder can lift it above the main
        // canvas. No frame is run here; the caller does that.
        canvas.SceneObject.Transform.SetAsFirstSibling();
        Add("overlay", new Vector2(100, 100), canvas.SceneObject);
    }

    private RectTransform Add(string name, Vector2 offset, SceneObject parent)
    {
        var button = ui.Button(name, offset, new Vector2(400, 400), parent);
        // The handler captures the name, so Clicks shows both which button fired and in what
        // order.
        button.OnClick += () => Clicks.Add(name);
        return button.GetComponent<RectTransform>()!;
    }
}
