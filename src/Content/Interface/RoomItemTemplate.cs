/*
 * Builds one object tree per call: a root with the CanvasGroup and RoomItem, under it the
 * selection frame and then the card, and under the card the picture, lock, name, price and buy
 * button. UiBuild makes images that ignore raycasts, so the card and the buy button are switched
 * on by hand as press targets. RoomItem gets references to the parts and receives both buttons'
 * clicks, so the handlers are hooked up only once it exists.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.UI;
using Text = Mall.Engine.UI.Text;

namespace Mall.Content.Interface;

/// <summary>
/// One business card of the purchase window: the business's picture on a white card, its name,
/// its price with a coin, and a green buy button; a padlock over the picture and a dimmed card
/// when it can't be chosen, a golden frame while it is the one previewed.
/// </summary>
public static class RoomItemTemplate
{
    public static readonly Vector2 Size = new(360, 520);

    public static readonly Prefab Prefab = new("RoomItem", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create("RoomItem");
        root.AddComponent(new RectTransform()).Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Size);
        var group = root.AddComponent(new CanvasGroup());

        // Made before the card so that it lies behind it; the negative inset grows it 12 past each
        // side of the root, 384 by 544 against 360 by 520, and just that rim shows.
        var frame = UiBuild.Image(scene, root, "SelectionFrame", WindowSprites.CardFrame, Palette.IconGold);
        frame.GetComponent<RectTransform>()!.Stretch(-12);

        var card = UiBuild.Image(scene, root, "Card", WindowSprites.Card, Color.White);
        card.GetComponent<RectTransform>()!.Stretch();
        var cardImage = card.GetComponent<Image>()!;
        cardImage.RaycastTarget = true;
        var select = card.AddComponent(new Button { PressedTint = new Color(0.9f, 0.9f, 0.9f) });

        var icon = UiBuild.Image(scene, card, "Icon", Icons.Panel, Color.White);
        icon.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(250, 250));
        icon.GetComponent<Image>()!.PreserveAspect = true;

        // Centred on the picture: the icon starts 26 below the card's top and is 250 high, so its
        // middle is at 26 + 125 = 151.
        var lockIcon = UiBuild.Image(scene, card, "Lock", Icons.Lock, Color.White);
        lockIcon.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0, 151), new Vector2(120, 120));

        var name = UiBuild.Text(scene, card, "Name", string.Empty, 42, Palette.Ink);
        name.OutlineWidth = 0;
        name.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 288), new Vector2(340, 56));

        // The coin's right edge is 38 left of the card's centre and the price's left edge 28 left,
        // so the gap between them stays 10 however long the number is.
        var coin = UiBuild.Image(scene, card, "Coin", Icons.Coin, Color.White);
        coin.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(1f, 0.5f), new Vector2(-38, 374), new Vector2(52, 52));
        var price = UiBuild.Text(scene, card, "Price", "0", 50, Palette.IconGoldDark);
        price.OutlineWidth = 0;
        price.HorizontalAlignment = HorizontalAlignment.Left;
        price.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 0.5f), new Vector2(-28, 376), new Vector2(190, 60));

        // Hangs from the card's bottom edge and fills 408 to 500 of its 520, just under the price
        // row, which ends at 406.
        var buy = UiBuild.Image(scene, card, "BuyButton", WindowSprites.Pill, Palette.IconGreen);
        buy.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(250, 92));
        buy.GetComponent<Image>()!.RaycastTarget = true;
        var buyButton = buy.AddComponent(new Button());
        var buyLabel = UiBuild.Text(scene, buy, "Label", "BUY", 48, Color.White);
        buyLabel.OutlineColor = Palette.IconGreenDark;
        buyLabel.GetComponent<RectTransform>()!.Stretch();

        var item = root.AddComponent(new RoomItem
        {
            icon = icon.GetComponent<Image>()!,
            lockIcon = lockIcon,
            priceLabel = price,
            priceIcon = coin,
            nameLabel = name,
            group = group,
            selectionFrame = frame,
            buyButton = buy,
        });
        select.OnClick += item.OnClick;
        buyButton.OnClick += item.OnClickBuyButton;
        // A new card starts unselected.
        frame.SetActive(false);
        return root;
    }
}
