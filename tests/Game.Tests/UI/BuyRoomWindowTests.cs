/*
 * Drives the purchase window through its cards' click handlers, without pointer input, and checks
 * the room, the wallet and the closing results afterwards. Each test gets a fresh scene holding a
 * clean room, a wallet and the window. Showing the window fills its list, selecting a card puts a
 * preview under the room, and buying replaces the room's content and closes the window. The room's
 * own content stays the clean site until a purchase succeeds, and that is how previews are told
 * apart from it.
 */
using Mall.Engine.Scenes;
using Mall.Game.Factories;
using Mall.Game.Items;
using Mall.Game.Rooms;
using Mall.Game.Tests.GameInfrastructure;
using Mall.Game.UI;

namespace Mall.Game.Tests.UI;

/// <summary>The purchase window over a large clean room: what it lists, what it previews, what it builds.</summary>
public sealed class BuyRoomWindowTests : IDisposable
{
    private readonly StatesScene s = new();
    /// <summary>
    /// Collects each result the window reports, so tests can check how often it closed as well as
    /// why.
    /// </summary>
    private readonly List<BuyRoomWindow.Result> closings = [];

    public BuyRoomWindowTests() => s.Window.Closed += closings.Add;

    private BuyRoomWindow Window => s.Window;

    public void Dispose() => s.Dispose();

    [Fact]
    public void It_lists_the_businesses_that_fit_first_and_locks_those_it_cannot_build_or_price()
    {
        Window.Show(s.Room);
        s.Host.RunFrames(1);

        // The lock flag and the visible lock icon are read separately, so a card that is locked
        // but does not look it fails.
        var cards = Window.ActiveItems.Select(i => (i.Target.ContentType, i.priceLabel.Value, i.IsLocked, i.lockIcon.ActiveSelf)).ToArray();
        Assert.Equal(
        [
            (RoomContentType.ToysStore, "300", false, false),
            (RoomContentType.Lego, "3.0K", false, false),
            // Fits, but the room has no price for it.
            (RoomContentType.Supermarket, "0", true, true),
            // Another room shape, then a kind whose only large template builds something else.
            (RoomContentType.FashionShop, "200", true, true),
            (RoomContentType.Candies, "300", true, true),
        ], cards);
        // Hidden cards may stay in the container, so only active children are compared, and in
        // order: the list on screen must match the window's own.
        Assert.Equal(Window.ActiveItems.Select(i => i.SceneObject), Window.container.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf));
        Assert.True(Window.isShowing);
        Assert.True(Window.SceneObject.ActiveSelf);
        Assert.Equal(0, Window.scrollSnap.CurrentItem);
    }

    [Theory]
    [InlineData(RoomContentType.ToysStore, true)]
    [InlineData(RoomContentType.FashionShop, true)]
    // Locked with no price for this room: a coin and a nought would read as free.
    [InlineData(RoomContentType.Supermarket, false)]
    public void A_card_shows_its_price_unless_it_is_locked_and_the_room_has_none_for_it(RoomContentType type, bool shown)
    {
        Window.Show(s.Room);
        var card = s.Card(type);

        // Fashion shop is locked yet keeps its price of 200, so being locked does not by itself
        // hide the price.
        Assert.Equal(shown, card.priceLabel.SceneObject.ActiveSelf);
        Assert.Equal(shown, card.priceIcon!.ActiveSelf);
    }

    [Theory]
    [InlineData(RoomContentType.Supermarket)]
    [InlineData(RoomContentType.FashionShop)]
    [InlineData(RoomContentType.Candies)]
    public void A_locked_card_neither_previews_nor_buys(RoomContentType type)
    {
        Window.Show(s.Room);
        var card = s.Card(type);

        card.OnClick();
        // Both handlers are called, since a locked card has to refuse the purchase as well as the
        // selection.
        card.OnClickBuyButton();

        Assert.False(Window.IsSelectAnything);
        Assert.Same(s.CleanContent, s.Room.CurrentContentObject);
        Assert.True(Window.isShowing);
        Assert.Empty(closings);
    }

    [Theory]
    [InlineData(StatesScene.LegoPrice, true)]
    [InlineData(StatesScene.LegoPrice - 1, false)]
    public void Buying_needs_the_rooms_price_in_the_wallet_and_takes_nothing_itself(int cash, bool bought)
    {
        // Add takes a difference, which may be negative: to reach 3000 from 2500 it adds 500.
        s.Wallet.Add(ItemType.Currency, cash - s.Wallet.GetCount(ItemType.Currency));
        Window.Show(s.Room);
        var lego = s.Card(RoomContentType.Lego);
        lego.OnClick();

        // The price itself is enough, while one unit less leaves the room clean and the window
        // open.
        lego.OnClickBuyButton();

        Assert.Equal(bought ? RoomContentType.Lego : RoomContentType.Clean, s.Room.State);
        Assert.Equal(bought ? [BuyRoomWindow.Result.Bought] : [], closings);
        Assert.Equal(!bought, Window.isShowing);
        // Not enough money keeps the preview standing.
        Assert.Equal(!bought, Window.IsSelectAnything);
        // Holds in the bought case too, because the window checks the balance but leaves charging
        // to others.
        Assert.Equal(cash, s.Wallet.GetCount(ItemType.Currency));
    }

    [Fact]
    public void Buying_twice_in_one_opening_builds_once_and_closes_once()
    {
        Window.Show(s.Room);
        var toys = s.Card(RoomContentType.ToysStore);

        // No selection comes first: the buy button works on a card that was never previewed.
        toys.OnClickBuyButton();
        var built = s.Room.CurrentContentObject;
        // The window has closed by now, but the test still holds the card, as a quick second tap
        // would reach it. The click must not replace the content just built.
        toys.OnClickBuyButton();

        Assert.Equal(RoomContentType.ToysStore, s.Room.State);
        Assert.Same(built, s.Room.CurrentContentObject);
        Assert.True(built!.SceneObject.ActiveSelf);
        Assert.Equal([BuyRoomWindow.Result.Bought], closings);
        Assert.Empty(Window.ActiveItems);
    }

    [Fact]
    public void A_selection_previews_its_business_in_place_of_the_clean_site_without_its_purchase_spots()
    {
        Window.Show(s.Room);
        var lego = s.Card(RoomContentType.Lego);

        lego.OnClick();
        var preview = Previews().Single();
        // Selecting the selected card again must keep the same preview and not build another.
        lego.OnClick();

        Assert.Same(preview, Previews().Single());
        Assert.False(s.CleanContent.SceneObject.ActiveSelf);
        // The preview is a whole room content with its purchase spot switched off, while its shelf
        // stays visible.
        Assert.False(preview.SceneObject.Transform.Find("Spot")!.SceneObject.ActiveSelf);
        Assert.True(preview.SceneObject.Transform.Find("Shelf")!.SceneObject.ActiveSelf);
        Assert.True(lego.selectionFrame!.ActiveSelf);
        // The clean site is only hidden during a preview. It remains the room's content, so
        // closing can show it again.
        Assert.Same(s.CleanContent, s.Room.CurrentContentObject);

        s.Card(RoomContentType.ToysStore).OnClick();

        // Changing the selection destroys the old preview, so that two businesses never stand in
        // the room together.
        Assert.False(preview.IsAlive());
        Assert.Equal(RoomContentType.ToysStore, Previews().Single().Type);
        Assert.False(lego.selectionFrame.ActiveSelf);
    }

    [Fact]
    public void Closing_after_a_selection_takes_the_preview_away_and_shows_the_clean_site_again()
    {
        Window.Show(s.Room);
        s.Card(RoomContentType.ToysStore).OnClick();

        Window.Hide();
        // A second hide must change nothing and report nothing, hence the single Closed result
        // below.
        Window.Hide();

        Assert.Empty(Previews());
        Assert.True(s.CleanContent.SceneObject.ActiveSelf);
        Assert.Equal(RoomContentType.Clean, s.Room.State);
        Assert.Equal([BuyRoomWindow.Result.Closed], closings);
        Assert.False(Window.SceneObject.ActiveSelf);
        Assert.All(Window.container.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Reopening_reuses_the_cards_and_starts_the_list_at_its_first_card_on_the_next_frame()
    {
        Window.Show(s.Room);
        // Kept as a set, because the check after reopening is about the same card objects and not
        // their order.
        var first = Window.ActiveItems.ToHashSet();
        s.Host.RunFrames(1);
        Window.scrollSnap.JumpToItem(3);
        Window.Hide();

        Window.Show(s.Room);
        // Showing does not move the list at once. It still stands at card 3 until a frame has run.
        Assert.Equal(3, Window.scrollSnap.CurrentItem);
        s.Host.RunFrames(1);

        Assert.Equal(0, Window.scrollSnap.CurrentItem);
        Assert.Equal(first, Window.ActiveItems.ToHashSet());
        // The container has as many children as there were cards at first, so reopening created
        // none.
        Assert.Equal(first.Count, Window.container.Transform.ChildCount);
    }

    [Fact]
    public void The_tutorial_shows_and_hides_its_hints()
    {
        Window.ShowTutorialStep1();
        Window.ShowTutorialStep2();
        Assert.True(Window.tutorial1.ActiveSelf && Window.tutorial2.ActiveSelf);

        Window.HideAllTutorials();

        Assert.False(Window.tutorial1.ActiveSelf || Window.tutorial2.ActiveSelf);
    }

    [Fact]
    public void What_fits_is_what_the_content_factory_builds()
    {
        IRoomContentFactory factory = s.ContentFactory;
        // The factory's answer counts as true when it returns a content and false when it returns
        // null. The window's own test must agree for each business, or it would offer something
        // that cannot be built or lock something that can.
        foreach (var data in factory.GetAllData())
            Assert.Equal(factory.CreateContent(s.Room, s.Room.FormFactor, data.ContentType) is { } made && Discard(made), Window.IsFitFormFactor(data, s.Room.FormFactor));
    }

    private static bool Discard(RoomContent made)
    {
        // Destroyed straight away so trial contents do not gather in the scene. The result is true
        // so that the call can stand inside the condition.
        made.SceneObject.Destroy();
        return true;
    }

    /// <summary>The contents under the room that are not its own: the previews.</summary>
    private List<RoomContent> Previews() =>
        [.. s.Room.SceneObject.GetComponentsInChildren<RoomContent>(includeInactive: true).Where(c => c.IsAlive() && !ReferenceEquals(c, s.Room.CurrentContentObject))];
}
