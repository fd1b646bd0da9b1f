/*
 * Tests the Building state, in which the player picks a business for a clean room. The constructor
 * builds a game with 5000 cash and enters the state with the room as payload, so a test begins
 * with the window open. It then either hides the window, which leads back to Walking at once, or
 * clicks a card, which pays, opens the room and plays a timed camera shot before the game walks
 * on.
 */
using Mall.Engine.Cameras;
using Mall.Game.Estates;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.Items;
using Mall.Game.Rooms;
using Mall.Game.VFX;

namespace Mall.Game.Tests.GameInfrastructure;

/// <summary>Choosing a clean room's business: the window over the room, what closing costs, what buying costs and plays.</summary>
public sealed class BuildingStateTests : IDisposable
{
    private readonly StatesScene s = new(cash: 5000);
    private readonly MallSceneCompositor compositor;

    public BuildingStateTests()
    {
        // The store is already marked as launched; with an empty one the compositor would begin
        // with the first cut scene.
        compositor = s.Compositor(MemorySaveLoad.Launched());
        compositor.SetState(MallSceneStates.Building, new BuildingStatePayload { UnderConstruction = s.Room });
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The estate is registered under the room's name.
    /// </summary>
    private Estate Estate => s.Estates[s.Room.Name];

    [Fact]
    public void Entering_opens_the_window_over_the_room_with_the_room_camera_on()
    {
        Assert.True(s.Window.isShowing);
        Assert.True(s.RoomCamera.vCam.SceneObject.ActiveSelf);
        Assert.Same(s.Room.Transform, s.RoomCamera.vCam.LookAt);
    }

    [Fact]
    public void Closing_without_buying_walks_on_at_once_and_spends_nothing()
    {
        // Only the window is told to close; the state has to notice this and switch by itself.
        s.Window.Hide();

        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);
        // The estate stays for sale, so the choice can still be made later.
        Assert.Equal(State.CanBuy, Estate.State);
        Assert.Equal(5000, s.Wallet.GetCount(ItemType.Currency));
        Assert.Equal(RoomContentType.Clean, s.Room.State);
        Assert.False(s.RoomCamera.vCam.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(RoomContentType.ToysStore, 5000 - StatesScene.ToysPrice)]
    [InlineData(RoomContentType.Lego, 5000 - StatesScene.LegoPrice)]
    public void Buying_charges_the_price_the_window_showed_and_opens_the_room_with_its_effect(RoomContentType type, int left)
    {
        s.Card(type).OnClickBuyButton();

        Assert.Equal(State.Bought, Estate.State);
        Assert.Equal(left, s.Wallet.GetCount(ItemType.Currency));
        Assert.Equal(type, s.Room.State);
        // The purchase is complete at once, but the state holds until the effect has played.
        Assert.Equal(MallSceneStates.Building, compositor.CurrentStateKey);

        var effect = s.Scene.FindFirst<RoomOpenAnimation>()!;
        var entrance = s.Room.entrances[0];
        // The effect stands half a unit from the first entrance, against the direction it faces.
        Assert.Equal(entrance.Position - entrance.Forward * 0.5f, effect.Transform.Position);
        Assert.False(s.View.mainView.SceneObject.ActiveSelf);
        Assert.False(s.Hero.HandsPile.SceneObject.ActiveSelf);
        var shot = effect.GetComponentInChildren<VirtualCamera>()!;

        // The constants are in milliseconds and the host takes seconds. The 0.05 puts the clock
        // just past the end of the shot, and that lead carries over into the second wait.
        s.Host.RunSeconds(BuildingState.ShotMilliseconds / 1000f + 0.05f);
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Equal(MallSceneStates.Building, compositor.CurrentStateKey);

        s.Host.RunSeconds(BuildingState.AfterShotMilliseconds / 1000f);
        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);
        // Inactive objects are searched too, so the effect must be gone and not merely switched
        // off.
        Assert.Null(s.Scene.FindFirst<RoomOpenAnimation>(includeInactive: true));
        Assert.True(s.View.mainView.SceneObject.ActiveSelf);
        Assert.True(s.Hero.HandsPile.SceneObject.ActiveSelf);
        Assert.False(s.RoomCamera.vCam.SceneObject.ActiveSelf);
        // Checked again at the end, so a second charge on leaving the state would be caught.
        Assert.Equal(left, s.Wallet.GetCount(ItemType.Currency));
    }
}
