using Mall.Game.BalanceSheet;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.TestSupport.Road;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Road;

/// <summary>Whether the game still plays: a fresh game's first steps, played through the joystick and the window's buttons.</summary>
public sealed class MainRoadTests : IDisposable
{
    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void A_new_game_plays_from_the_cut_scene_to_level_2_and_every_coin_is_accounted_for()
    {
        using var run = new GameRun(saves.Path, playCutScene: true);
        using var road = new MainRoad(run);
        road.Play();

        var ledger = road.Ledger;
        var wallet = run.Resolve<Wallet>()[ItemType.Currency];
        var income = run.Resolve<Constants>().BaseGuestIncome * road.Room.RwMultiplier;
        var reward = run.Resolve<Levels>().RewardOf(2);
        var pile = road.DeskPile!;

        Assert.Equal([2], ledger.LevelsReached);
        Assert.Equal(ledger.Served * income, ledger.LandedOn(pile));
        Assert.Equal(ledger.LandedOn(pile) - pile.Sum(note => note.Count), ledger.TakenFrom(pile));
        Assert.Equal(road.BusinessPrice, ledger.SpentIn(MainRoad.Buying));
        Assert.Equal(road.ObjectPrice, ledger.SpentIn(MainRoad.BuyingObject));
        Assert.Equal(road.BusinessPrice + road.ObjectPrice, ledger.Spends.Values.Sum());
        // Cash comes from the piles, the cleaned room's bins and the level's reward; nothing else pays.
        var bins = ledger.GainedIn(MainRoad.Cleaning) - ledger.TakenFromPilesIn(MainRoad.Cleaning);
        Assert.True(bins > 0, "Emptying the vacuum's bag paid nothing.");
        Assert.Equal(ledger.TakenFromPiles + bins + reward, ledger.Gains.Values.Sum());
        Assert.Equal(ledger.TakenFromPiles + bins + reward - road.BusinessPrice - road.ObjectPrice, wallet - ledger.Start);
        // A fault in a guest's graph or an awaited listener is logged, not thrown: the road must not have met one.
        Assert.Empty(run.Log.Logger.AtLeast(LogLevel.Error).Select(e => e.Message));
    }
}
