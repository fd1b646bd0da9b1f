/*
 * Plays the purchase of the cashier in a running game, from the hero stepping on the spot to the
 * experience gained. The setup buys M1, builds a toy store there and completes a tutorial step,
 * after which the cashier's estate can be bought. The hero is then placed on the spot and the game
 * runs until the estate is paid.
 */
using Mall.Game.Characters;
using Mall.Game.Estates;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>The real game: the hero stands on an open purchase spot and pays it down from the wallet.</summary>
public sealed class PurchaseInPlayTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;

    public PurchaseInPlayTests() => run = new GameRun(saves.Path);

    public void Dispose()
    {
        run.Dispose();
        saves.Dispose();
    }

    [Fact]
    public void Standing_on_the_cashier_spot_pays_its_price_shows_the_cashier_and_adds_experience()
    {
        run.Estate("M1").Buy();
        run.Build("M1", RoomContentType.ToysStore);
        run.Estate("system_tutor_1").Buy();
        run.Host.RunSeconds(0.5f);

        var estate = run.Estate("M1_cashier");
        Assert.Equal(State.CanBuy, estate.State);
        var cashier = run.Room("M1").SceneObject.GetComponentsInChildren<RoomEstateEntik>(includeInactive: true).Single(e => e.Key == "cashier");
        // The price is read before the hero arrives because CurrentPrice counts down to what is
        // left during payment.
        var price = estate.CurrentPrice!.Value[0].Count;
        var wallet = run.Resolve<Wallet>();
        var level = run.Resolve<PlayerLevel>();
        var before = wallet[ItemType.Currency];

        var hero = run.Host.World.Scenes.FindFirst<Hero>()!;
        hero.Transform.Position = cashier.BuyRect.Transform.Position;

        Assert.True(run.Host.RunUntil(() => estate.State == State.Bought, 600), $"The spot was never paid: {estate.CurrentPrice.Value[0].Count} left");
        // The experience arrives some time after the purchase, so the level is read only after
        // another second.
        run.Host.RunSeconds(1f);

        Assert.Equal(before - price, wallet[ItemType.Currency]);
        Assert.True(cashier.SceneObject.ActiveSelf);
        Assert.Equal(estate.ExpReward, level.Exp);
    }
}
