/*
 * Plays two stretches of the whole game on a temporary save folder: buying a business for a
 * cleaned corner room, and taking the kart out and giving it back. Each test starts its own
 * GameRun, moves the hero by writing its position, and steps frames until the compositor reports
 * the expected state or a frame limit runs out. The results are then read from the room, estate,
 * wallet and scene objects of that same run. The run ends with the test method, so it is disposed
 * before the save folder.
 */
using Mall.Content.Scenes;
using Mall.Game.Characters;
using Mall.Game.Estates;
using Mall.Game.GameInfrastructure;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.Misc;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Tests.Support;
using Mall.Game.UI;

namespace Mall.Game.Tests.Rooms;

/// <summary>The real game: a clean room's build area opens the purchase window, a purchase opens the business; the kart drives the corridors.</summary>
public sealed class BuyRoomInPlayTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void Standing_on_the_tutorial_rooms_build_area_opens_the_window_and_buying_opens_the_shop_at_its_price()
    {
        using var run = new GameRun(saves.Path);
        var host = run.Host;
        var compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        var window = run.Resolve<BuyRoomWindow>();
        run.Build("M1", RoomContentType.Clean);
        host.RunFrames(1);
        var room = run.Room("M1");
        var hero = host.World.Scenes.FindFirst<Hero>()!;
        // The build area belongs to the clean content, so it can be looked up only after the build
        // above and the frame that follows it.
        hero.Transform.Position = room.SceneObject.GetComponentInChildren<RoomBuildArea>()!.Transform.Position;

        // Nothing opens the window by hand: standing there must do it within 120 frames. On a
        // timeout the message names the state the game was stuck in.
        Assert.True(host.RunUntil(() => window.isShowing, 120), $"The game is still {compositor.CurrentStateKey}.");
        Assert.Equal(MallSceneStates.Building, compositor.CurrentStateKey);
        var open = window.ActiveItems.Where(i => !i.IsLocked).Select(i => i.Target.ContentType).ToArray();
        Assert.Equal([RoomContentType.ToysStore, RoomContentType.FashionShop, RoomContentType.Lego], open);
        // The kinds that fit a corner room first (only three have a price in M1), the others after.
        RoomContentType[] listed =
        [
            RoomContentType.ToysStore, RoomContentType.FashionShop, RoomContentType.Abibas, RoomContentType.Lego, RoomContentType.GameRoom, RoomContentType.Cfc,
            RoomContentType.Supermarket, RoomContentType.Coffee, RoomContentType.IceCream, RoomContentType.Balloons, RoomContentType.Candies,
        ];
        Assert.Equal(listed, window.ActiveItems.Select(i => i.Target.ContentType));

        var fashion = window.ActiveItems.Single(i => i.Target.ContentType == RoomContentType.FashionShop);
        Assert.Equal("400", fashion.priceLabel.Value);
        // The item is clicked first and its buy button a frame later, as a player would do it.
        fashion.OnClick();
        host.RunFrames(1);
        fashion.OnClickBuyButton();

        Assert.Equal(RoomContentType.FashionShop, room.State);
        Assert.Equal(State.Bought, run.Estate("M1").State);
        // The balance must be exactly 2100, so the price on the label is charged once and nothing
        // else is.
        Assert.Equal(2500 - 400, run.Resolve<Wallet>()[ItemType.Currency]);
        Assert.True(host.RunUntil(() => compositor.CurrentStateKey == MallSceneStates.Walking, 300));
        Assert.True(hero.GetComponent<ControllingByPlayer>()!.Enabled);
    }

    [Fact]
    public void The_kart_is_taken_from_its_bay_and_goes_back_when_the_hero_leaves_every_room()
    {
        using var run = new GameRun(saves.Path);
        var host = run.Host;
        var compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        var hero = host.World.Scenes.FindFirst<Hero>()!;
        var kart = host.World.Scenes.FindFirst<Vehicle>()!;
        hero.Transform.Position = VehicleParking.Position;

        Assert.True(host.RunUntil(() => compositor.CurrentStateKey == MallSceneStates.Driving, 180), $"The game is still {compositor.CurrentStateKey}.");
        // While driving, the kart hangs under the hero's transform and so moves with it.
        Assert.Same(hero.Transform, kart.Transform.Parent);

        // A clean stall: a dirty room would switch the game to cleaning.
        hero.Transform.Position = run.Room("S1").Transform.Position;
        // Without this wait the next check could pass before the game had noticed the room at all.
        Assert.True(host.RunUntil(() => hero.Context.Room != null, 30));
        Assert.Equal(MallSceneStates.Driving, compositor.CurrentStateKey);
        // This spot lies in no room, which is what ends the drive.
        hero.Transform.Position = MallLayout.HeroStart;

        Assert.True(host.RunUntil(() => compositor.CurrentStateKey == MallSceneStates.Walking, 30));
        Assert.Null(kart.Transform.Parent);
        Assert.Equal(VehicleParking.Position, kart.Transform.Position);
    }
}
