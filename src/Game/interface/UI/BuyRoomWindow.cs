using Mall.Engine.Injection;
using Mall.Engine.Pools;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Factories;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;

namespace Mall.Game.UI;

/// <summary>
/// The window in which the player chooses a clean room's business. It lists every business kind
/// with its price in the room, the kinds that can be built there first; a kind that can't be
/// built there, or that the room has no price for, is shown locked. Selecting a card previews
/// that business in the room; buying it has the room rebuilt with it and closes the window.
/// Whoever opened the window learns how it closed from <see cref="Closed"/>.
/// </summary>
public sealed partial class BuyRoomWindow : Component
{
    public const int PoolCapacity = 10;
    public const int PoolMaxSize = 10000;

    /// <summary>The template of one card.</summary>
    public Prefab itemStampel = null!;

    /// <summary>Where the cards go: the content of the scrolling list.</summary>
    public RectTransform container = null!;

    public ScrollSnap scrollSnap = null!;

    /// <summary>The hint overlays of the tutorial's two steps; off unless the tutorial shows them.</summary>
    public SceneObject tutorial1 = null!;
    public SceneObject tutorial2 = null!;

    private readonly List<RoomItem> activeItems = [];
    private IRoomContentFactory roomContentFactory = null!;
    private IRoomsFactory roomsFactory = null!;
    private Wallet wallet = null!;
    private ObjectPool<RoomItem> itemsPool = null!;
    private Room? target;
    private RoomContent? currentPreviewContent;
    private RoomItem? lastRoomItemSelected;
    private bool isBought;

    /// <summary>How the window closed.</summary>
    public enum Result
    {
        Bought = 0,
        Closed = 1,
    }

    /// <summary>Raised once per closing.</summary>
    public event Action<Result>? Closed;

    public bool isShowing { get; private set; }

    /// <summary>A business is previewed in the room.</summary>
    public bool IsSelectAnything => currentPreviewContent.IsAlive();

    /// <summary>The cards now shown, in list order.</summary>
    public IReadOnlyList<RoomItem> ActiveItems => activeItems;

    [Inject]
    public void Construct(IRoomContentFactory roomContentFactory, IRoomsFactory roomsFactory, Wallet wallet)
    {
        this.roomContentFactory = roomContentFactory;
        this.roomsFactory = roomsFactory;
        this.wallet = wallet;
        itemsPool = new ObjectPool<RoomItem>(
            CreateItem,
            item => item.SceneObject.SetActive(true),
            item => item.SceneObject.SetActive(false),
            item => item.SceneObject.Destroy(),
            collectionCheck: true,
            PoolCapacity,
            PoolMaxSize);
    }

    /// <summary>Opens the window for <paramref name="room"/>; the list scrolls to its first card on the next frame.</summary>
    public void Show(Room room)
    {
        ArgumentNullException.ThrowIfNull(room);
        isShowing = true;
        lastRoomItemSelected = null;
        isBought = false;
        target = room;

        // Stable: within each group the load order stays.
        var sorted = roomContentFactory.GetAllData().OrderBy(data => IsFitFormFactor(data, room.FormFactor) ? 0 : 1).ToList();
        foreach (var data in sorted)
        {
            if (data.ContentType <= RoomContentType.Clean) continue;
            var price = room.PriceOf(data.ContentType);
            var item = itemsPool.Get();
            item.Transform.SetSiblingIndex(activeItems.Count);
            var isLock = !IsFitFormFactor(data, room.FormFactor) || price == null;
            item.Set(data, new Price([new Item { Type = ItemType.Currency, Count = price ?? 0 }]), isLock);
            if (!isLock)
            {
                item.Selected += OnRoomItemSelected;
                item.Buy += OnRoomItemBuy;
            }

            activeItems.Add(item);
        }

        SceneObject.SetActive(true);
        StartRoutine(ScrollToFirstNextFrame());
    }

    /// <summary>Closes the window, if it is open, and raises <see cref="Closed"/>.</summary>
    public void Hide()
    {
        if (!isShowing) return;
        isShowing = false;
        SceneObject.SetActive(false);
        DestroyPreview();
        foreach (var item in activeItems)
        {
            item.Buy -= OnRoomItemBuy;
            item.Selected -= OnRoomItemSelected;
            item.SetSelected(false);
            itemsPool.Release(item);
        }

        activeItems.Clear();
        lastRoomItemSelected = null;
        if (target?.CurrentContentObject is { } content && content.IsAlive()) content.SceneObject.SetActive(true);
        Closed?.Invoke(isBought ? Result.Bought : Result.Closed);
    }

    public void ShowTutorialStep1() => tutorial1.SetActive(true);

    public void ShowTutorialStep2() => tutorial2.SetActive(true);

    public void HideAllTutorials()
    {
        tutorial1.SetActive(false);
        tutorial2.SetActive(false);
    }

    /// <summary>Whether the wallet holds the room's price for <paramref name="contentType"/>; false when the room has none.</summary>
    public bool IsHaveEnoughMoney(RoomContentType contentType) =>
        target?.PriceOf(contentType) is { } price && wallet.GetCount(ItemType.Currency) >= price;

    /// <summary>Whether the kind can be built in rooms of <paramref name="formFactor"/>: the content factory's own rule, so a fitting card always builds.</summary>
    public bool IsFitFormFactor(RoomContentData contentData, RoomFormFactor formFactor) =>
        roomContentFactory.CanCreate(formFactor, contentData.ContentType);

    private RoomItem CreateItem()
    {
        var made = World.Instantiate(itemStampel, container.Transform);
        return made.GetComponent<RoomItem>() ?? throw new InvalidOperationException($"The card template {itemStampel} has no {nameof(RoomItem)} on its root.");
    }

    // A routine of the window's own: closing the window before the next frame calls it off.
    private IEnumerator<object?> ScrollToFirstNextFrame()
    {
        yield return null;
        scrollSnap.JumpToItem(0);
    }
}
