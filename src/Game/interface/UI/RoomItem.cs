using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Items;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game.UI;

/// <summary>
/// One business card of the purchase window: the business's picture, name and price, a lock
/// and a dimmed look when it can't be chosen, and a frame while it is the chosen one. Tapping
/// the card selects it; its buy button buys it.
/// </summary>
public sealed class RoomItem : Component
{
    /// <summary>The opacity of a card that can't be chosen.</summary>
    public const float LockedAlpha = 0.5f;

    public Image icon = null!;
    public SceneObject lockIcon = null!;
    public Text priceLabel = null!;
    public Text nameLabel = null!;

    /// <summary>The coin before the price, shown and hidden with it.</summary>
    public SceneObject? priceIcon;

    /// <summary>Dims the whole card while it is locked.</summary>
    public CanvasGroup? group;

    /// <summary>Shown while the card's business is the one previewed.</summary>
    public SceneObject? selectionFrame;

    /// <summary>The buy button, hidden on a locked card.</summary>
    public SceneObject? buyButton;

    public RoomContentData Target { get; private set; } = null!;

    public bool IsLocked { get; private set; }

    public event Action<RoomItem>? Selected;

    public event Action<RoomItem>? Buy;

    public void Set(RoomContentData contentData, Price price, bool isLock)
    {
        ArgumentNullException.ThrowIfNull(contentData);
        ArgumentNullException.ThrowIfNull(price);
        Target = contentData;
        IsLocked = isLock;
        if (SpriteLibrary.Of(World).TryGet(contentData.Preview, out var sprite)) icon.Sprite = sprite;
        else
        {
            icon.Sprite = null;
            World.Log.LogWarning("The {Type} content's preview picture {Preview} is not registered", contentData.ContentType, contentData.Preview);
        }

        lockIcon.SetActive(isLock);
        priceLabel.Value = price.ToString();
        // A locked card the room has no price for would read as free: it shows no price at all.
        var priced = !isLock || price.Value.Any(i => i.Count > 0);
        priceLabel.SceneObject.SetActive(priced);
        priceIcon?.SetActive(priced);
        nameLabel.Value = string.IsNullOrEmpty(contentData.DisplayName) ? contentData.ContentType.ToString() : contentData.DisplayName;
        if (group != null) group.Alpha = isLock ? LockedAlpha : 1f;
        buyButton?.SetActive(!isLock);
        SetSelected(false);
    }

    public void SetSelected(bool isSelected) => selectionFrame?.SetActive(isSelected);

    public void OnClick() => Selected?.Invoke(this);

    public void OnClickBuyButton() => Buy?.Invoke(this);
}
