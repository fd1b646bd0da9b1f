/*
 * Follows pointer input from the fixture's press, move and release calls to the component that
 * finally receives the event. Most of the tests use RoutingScenery, whose overlapping buttons
 * record clicks by name, so a wrongly routed click shows up as a wrong or extra entry. DragLog
 * records the order of handler calls on one panel, and PressProbe samples the event system from
 * inside a component's Update. Press and release are separate steps, which lets tests change the
 * scene or read state while the pointer is held.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    // On a 1080 x 1920 screen a reference pixel is a screen pixel. "back" covers 340..740 x
    // 760..1160, "front" (added later) 440..840 x 860..1260; they overlap around the point below.
    private static readonly Vector2 Overlap = new(640, 1060);
    /// <summary>
    /// Left of x = 440, where front begins, so only back lies under it.
    /// </summary>
    private static readonly Vector2 BackOnly = new(400, 800);
    /// <summary>
    /// Right of x = 740, where back ends, so only front lies under it.
    /// </summary>
    private static readonly Vector2 FrontOnly = new(800, 1200);
    /// <summary>
    /// Outside both buttons, for presses and releases that should hit no target.
    /// </summary>
    private static readonly Vector2 Nowhere = new(100, 100);

    /// <summary>
    /// Scene changes keyed by the name that the theory passes as its argument. The keys must match
    /// the strings in TopmostCases exactly, because the test looks them up with the indexer, which
    /// throws on an unknown name.
    /// </summary>
    private static readonly Dictionary<string, Action<RoutingScenery>> Setups = new()
    {
        ["later sibling is on top"] = _ => { },
        ["earlier sibling moved last"] = s => s.Back.Transform.SetAsLastSibling(),
        ["front is not a raycast target"] = s => s.Front.GetComponent<Image>()!.RaycastTarget = false,
        ["front's group lets rays through"] = s => s.Front.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false,
        ["front's parent group lets rays through"] = s => s.Group.BlocksRaycasts = false,
        ["front is inactive"] = s => s.Front.SceneObject.SetActive(false),
        ["front's image is disabled"] = s => s.Front.GetComponent<Image>()!.Enabled = false,
        ["front's group is only transparent"] = s => s.Group.Alpha = 0,
        ["canvas with a higher sort order"] = s => s.Overlay(sortOrder: 1),
        ["canvas with a lower sort order"] = s => s.Overlay(sortOrder: -1),
    };

    /// <summary>
    /// Making front transparent through its group does not let the pointer through: with Alpha at 0
    /// it still takes the click, unlike the cases that turn off raycasts, the image or the object.
    /// </summary>
    public static TheoryData<string, string> TopmostCases => new()
    {
        { "later sibling is on top", "front" },
        { "earlier sibling moved last", "back" },
        { "front is not a raycast target", "back" },
        { "front's group lets rays through", "back" },
        { "front's parent group lets rays through", "back" },
        { "front is inactive", "back" },
        { "front's image is disabled", "back" },
        { "front's group is only transparent", "front" },
        { "canvas with a higher sort order", "overlay" },
        { "canvas with a lower sort order", "front" },
    };

    [Theory]
    [MemberData(nameof(TopmostCases))]
    public void TheTopmostTargetUnderThePointerGetsTheClick(string setup, string expected)
    {
        using var ui = new UiFixture();
        var scenery = new RoutingScenery(ui);
        Setups[setup](scenery);
        // One frame runs after the change and before the tap, so the tap meets the changed scene
        // rather than the one RoutingScenery first laid out.
        ui.Host.RunFrames(1);

        ui.Tap(Overlap);

        // Comparing the whole list also proves that the button underneath did not receive the same
        // click.
        Assert.Equal([expected], scenery.Clicks);
    }

    /// <summary>
    /// Leaving the target does not cancel the click for good: in the last case the pointer wanders
    /// off front, returns and releases there, and front is still clicked.
    /// </summary>
    [Theory]
    [InlineData("front", "front", "front")]
    [InlineData("front", "back", "")]
    [InlineData("back", "front", "")]
    [InlineData("nowhere", "front", "")]
    [InlineData("front", "nowhere", "")]
    [InlineData("front", "nowhere, then back to front", "front")]
    public void AClickNeedsPressAndReleaseOnTheSameTarget(string pressOn, string releaseOn, string expected)
    {
        using var ui = new UiFixture();
        var scenery = new RoutingScenery(ui);
        var points = new Dictionary<string, Vector2> { ["front"] = FrontOnly, ["back"] = BackOnly, ["nowhere"] = Nowhere };

        ui.Press(points[pressOn]);
        // Splits the description into stops, so "nowhere, then back to front" gives two moves and
        // a plain name gives one.
        foreach (var stop in releaseOn.Split(", then back to "))
            ui.MoveTo(points[stop]);
        ui.Release();

        Assert.Equal(expected.Length == 0 ? [] : [expected], scenery.Clicks);
    }

    [Fact]
    public void ATargetDeactivatedWhileHeldDoesNotClick()
    {
        using var ui = new UiFixture();
        var scenery = new RoutingScenery(ui);

        ui.Press(FrontOnly);
        // The object goes inactive between press and release, with no extra frame run by the test,
        // so the release itself has to cope with a target that is gone.
        scenery.Front.SceneObject.SetActive(false);
        ui.Release();

        Assert.Empty(scenery.Clicks);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void OnlyInteractableButtonsClickButAllOfThemStopThePointer(bool buttonInteractable, bool groupInteractable, bool clicks)
    {
        using var ui = new UiFixture();
        var scenery = new RoutingScenery(ui);
        scenery.FrontButton.Interactable = buttonInteractable;
        scenery.Group.Interactable = groupInteractable;

        // Pressing where both buttons overlap makes a leak visible: if a non-interactable front
        // let the pointer through, back would appear in the clicks.
        ui.Press(Overlap);
        // Read while the pointer is still down, before the release can change the state.
        var over = ui.Events.IsPointerOverUi;
        ui.Release();

        Assert.True(over);
        Assert.Equal(clicks ? ["front"] : [], scenery.Clicks);
    }

    [Fact]
    public void EventsBubbleFromTheHitGraphicToTheNearestHandler()
    {
        using var ui = new UiFixture();
        var scenery = new RoutingScenery(ui);
        // Centred on front, so it lies under the tap at (640, 1060). The test gives it no click
        // handler, and the click therefore has to travel up to the button.
        ui.Box("icon", Vector2.Zero, new(100, 100), scenery.Front.SceneObject);
        var label = ui.Element("label", scenery.Front.SceneObject).Stretch().SceneObject.AddComponent<Text>();
        label.Value = "Buy";
        ui.Host.RunFrames(1);

        ui.Tap(new Vector2(640, 1060));

        // The stretched label was added after the icon and covers the same point, yet the icon is
        // the one reported as hovered.
        Assert.Equal("icon", ui.Events.Hovered?.Name);
        Assert.Equal(["front"], scenery.Clicks);
    }

    [Fact]
    public void ADragPastTheThresholdBeginsMovesAndEndsInsteadOfClicking()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("list", Vector2.Zero, new(600, 600));
        var log = panel.SceneObject.AddComponent<DragLog>();

        ui.Press(new Vector2(540, 960));
        // Five pixels from the press stays under the threshold and logs nothing. The next move, 40
        // pixels from the press, begins the drag.
        ui.MoveTo(new Vector2(540, 965));
        ui.MoveTo(new Vector2(540, 1000));
        ui.MoveTo(new Vector2(540, 1040));
        ui.Release();

        // The first drag reports 1000 - 965 = 35, the movement since the previous position rather
        // than since the press. Up comes before end, and the click is left out.
        Assert.Equal(["down", "begin", "drag 35", "drag 40", "up", "end"], log.Events);
    }

    [Theory]
    [InlineData(640, 1060, true)]
    [InlineData(100, 100, false)]
    public void UpdatesOnThePressFrameAlreadyKnowWhetherThePressHitAControl(float x, float y, bool onUi)
    {
        using var ui = new UiFixture();
        _ = new RoutingScenery(ui);
        var probe = ui.Scene.Create("joystick").AddComponent<PressProbe>();
        ui.Host.RunFrames(1);

        ui.Press(new Vector2(x, y));
        var held = ui.Events.PressedOnUi;
        ui.Release();
        var releaseFrame = ui.Events.PressedOnUi;
        ui.Host.RunFrames(1);

        Assert.Equal([onUi], probe.SeenOnPress);
        // The flag survives the release itself and clears one frame later, so code reacting to the
        // release can still ask where the press began.
        Assert.Equal((onUi, onUi, false), (held, releaseFrame, ui.Events.PressedOnUi));
    }

    /// <summary>
    /// Also implements the click handler, so an unwanted click after a drag would add an entry and
    /// fail the comparison.
    /// </summary>
    private sealed class DragLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData pointer) => Events.Add("down");

        public void OnPointerUp(PointerEventData pointer) => Events.Add("up");

        public void OnPointerClick(PointerEventData pointer) => Events.Add("click");

        public void OnBeginDrag(PointerEventData pointer) => Events.Add("begin");

        public void OnDrag(PointerEventData pointer) => Events.Add($"drag {pointer.Delta.Y}");

        public void OnEndDrag(PointerEventData pointer) => Events.Add("end");
    }

    private sealed class PressProbe : Component
    {
        public List<bool> SeenOnPress { get; } = [];

        protected override void Update()
        {
            // Records only on the press frame. The value is right only if the event system has
            // routed the press before component updates run.
            if (World.Input.PointerPressed) SeenOnPress.Add(UiEventSystem.Of(World).PressedOnUi);
        }
    }
}
