/*
 * Sends taps through the world's input, so layout, hit testing and the click handlers are
 * exercised together. The constructor fixes the screen size, opens the window and lets it settle.
 * The tap positions are fixed numbers, so they have to be measured again when the window's layout
 * changes.
 */
using System.Numerics;
using Mall.Game.Items;
using Mall.Game.Rooms;
using Mall.Game.Tests.GameInfrastructure;
using Mall.Game.UI;

namespace Mall.Game.Tests.UI;

/// <summary>The purchase window under a finger on a portrait screen: the card, its buy button and the close button.</summary>
public sealed class BuyRoomWindowTouchTests : IDisposable
{
    // Reference pixels of the portrait canvas, the screen being exactly that size.
    private static readonly Vector2 CardPicture = new(540, 1390);
    /// <summary>
    /// Shares its X of 540, the middle of the 1080 wide screen, with the card picture, as both
    /// belong to the card the list opens on.
    /// </summary>
    private static readonly Vector2 BuyButton = new(540, 1694);
    private static readonly Vector2 CloseButton = new(990, 1140);

    private readonly StatesScene s = new();
    private readonly List<BuyRoomWindow.Result> closings = [];

    public BuyRoomWindowTouchTests()
    {
        // Set before the window opens, so that its first layout already uses the portrait size.
        s.Host.World.Input.Next.ScreenSize = new Vector2(1080, 1920);
        s.Window.Closed += closings.Add;
        s.Window.Show(s.Room);
        // The list returns to its first card only on a frame after opening, so frames must pass
        // before a tap can rely on positions.
        s.Host.RunFrames(2);
    }

    public void Dispose() => s.Dispose();

    [Fact]
    public void Tapping_the_first_card_previews_it_and_its_buy_button_buys_it()
    {
        Tap(CardPicture);
        Assert.True(s.Window.IsSelectAnything);
        Assert.True(s.Card(RoomContentType.ToysStore).selectionFrame!.ActiveSelf);

        Tap(BuyButton);

        Assert.Equal(RoomContentType.ToysStore, s.Room.State);
        Assert.Equal([BuyRoomWindow.Result.Bought], closings);
        // The balance is untouched after buying, since the window does not charge the price.
        Assert.Equal(2500, s.Wallet.GetCount(ItemType.Currency));
    }

    [Fact]
    public void Tapping_the_close_button_closes_without_buying()
    {
        Tap(CloseButton);

        Assert.Equal([BuyRoomWindow.Result.Closed], closings);
        Assert.Equal(RoomContentType.Clean, s.Room.State);
    }

    private void Tap(Vector2 at)
    {
        // Press and release each get a frame of their own. Set within one frame, the press would
        // be overwritten before the game could see it.
        var input = s.Host.World.Input.Next;
        input.PointerPosition = at;
        input.PointerDown = true;
        s.Host.RunFrames(1);
        input.PointerDown = false;
        s.Host.RunFrames(1);
    }
}
