using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.UI;
using Text = Mall.Engine.UI.Text;

namespace Mall.Content.Interface;

/// <summary>
/// The purchase window: a sheet along the bottom of the screen, leaving the room above it in
/// view, with a title, a close button and a sideways list of business cards that settles on one
/// card at a time. The two tutorial hints point at the first card and at its buy button.
/// </summary>
public static class BuyRoomWindowTemplate
{
    public const float SheetHeight = 860f;

    public static BuyRoomWindow Build(Scene scene, SceneObject parent)
    {
        var root = scene.Create("BuyRoomWindow", parent);
        root.AddComponent(new RectTransform()).Stretch();

        var sheet = UiBuild.Image(scene, root, "Sheet", WindowSprites.Sheet, WindowSprites.Paper);
        sheet.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, 60), new Vector2(1080, SheetHeight + 60));
        // The sheet takes the presses that miss every card, so they don't steer the hero.
        sheet.GetComponent<Image>()!.RaycastTarget = true;

        var title = UiBuild.Text(scene, sheet, "Title", "Choose a business", 64, Palette.Ink);
        title.OutlineWidth = 0;
        title.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(800, 80));

        var close = UiBuild.Image(scene, sheet, "Close", WindowSprites.Close, Color.White);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40, 30), new Vector2(100, 100));
        close.GetComponent<Image>()!.RaycastTarget = true;
        var closeButton = close.AddComponent(new Button());

        var (scroll, content) = List(scene, sheet);
        // The hands point up at the centred card: at its picture, then at its buy button.
        var tutorial1 = Hint(scene, root, "Tutorial1", "Tap a business to see it in the room", new Vector2(120, 590));
        var tutorial2 = Hint(scene, root, "Tutorial2", "Tap BUY to open it", new Vector2(70, 230));

        var window = root.AddComponent(new BuyRoomWindow
        {
            itemStampel = RoomItemTemplate.Prefab,
            container = content,
            scrollSnap = scroll,
            tutorial1 = tutorial1,
            tutorial2 = tutorial2,
        });
        closeButton.OnClick += window.Hide;
        root.SetActive(false);
        return window;
    }

    /// <summary>The sideways list across the whole sheet; cards slide off its edges.</summary>
    private static (ScrollSnap Scroll, RectTransform Content) List(Scene scene, SceneObject sheet)
    {
        var view = UiBuild.Image(scene, sheet, "List", Icons.Panel, Color.Clear);
        var viewRect = view.GetComponent<RectTransform>()!;
        viewRect.AnchorMin = new Vector2(0f, 0f);
        viewRect.AnchorMax = new Vector2(1f, 0f);
        viewRect.Pivot = new Vector2(0.5f, 0f);
        viewRect.AnchoredPosition = new Vector2(0, 150);
        viewRect.SizeDelta = new Vector2(0, RoomItemTemplate.Size.Y + 60);
        view.GetComponent<Image>()!.RaycastTarget = true;

        var content = scene.Create("Content", view).AddComponent(new RectTransform());
        content.SizeDelta = new Vector2(0, RoomItemTemplate.Size.Y);
        var scroll = view.AddComponent(new ScrollSnap { Content = content, ItemWidth = RoomItemTemplate.Size.X, Spacing = 40f });
        return (scroll, content);
    }

    /// <summary>
    /// A hint bubble just above the sheet and a pointing hand whose fingertip is
    /// <paramref name="fingertip"/> (reference pixels right of the middle and up from the bottom);
    /// off until the tutorial shows it. Hints take no touches.
    /// </summary>
    private static SceneObject Hint(Scene scene, SceneObject root, string name, string text, Vector2 fingertip)
    {
        var hint = scene.Create(name, root);
        hint.AddComponent(new RectTransform()).Stretch();

        var bubble = UiBuild.Image(scene, hint, "Bubble", WindowSprites.Bubble, Palette.Ink.WithAlpha(0.9f));
        bubble.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -(SheetHeight + 30)), new Vector2(900, 140));
        Text label = UiBuild.Text(scene, bubble, "Label", text, 48, Color.White);
        label.GetComponent<RectTransform>()!.Stretch(16);

        var hand = UiBuild.Image(scene, hint, "Hand", WindowSprites.Hand, Color.White);
        hand.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(fingertip.X, -fingertip.Y), new Vector2(150, 150));
        hint.SetActive(false);
        return hint;
    }
}
