/*
 * Plays one collection in the full game: wait for the starter cash to settle, note its worth and
 * the wallet's balance, move the hero onto the pile, then compare wallet, pile and label. Both
 * figures must be read before the hero moves, since collecting changes them.
 */
using Mall.Content.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.UI;
using Mall.Game.Utility;

namespace Mall.Game.Tests.Interactors;

/// <summary>The real game: the welcome cash at the entrance goes into the wallet when the hero walks onto it.</summary>
public sealed class CashPileGameTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;

    public CashPileGameTests() => run = new GameRun(saves.Path);

    public void Dispose()
    {
        // The game goes first, as it was started on the folder disposed next.
        run.Dispose();
        saves.Dispose();
    }

    [Fact]
    public void Walking_onto_the_cash_pile_adds_exactly_its_worth_to_the_wallet_and_the_money_display()
    {
        var host = run.Host;
        var pile = host.World.Scenes.FindAll<ItemsPile>().Single(p => p.SceneObject.CompareTag(PlayerInteractorRunner.PILE_TAG));
        // Needs both parts: an empty pile before the cash arrives also has no incomings.
        Assert.True(host.RunUntil(() => pile.Count.CurrentValue > 0 && pile.IncomingsCount == 0, 300), "The starter cash never settled:\n" + string.Join("\n", run.Log.Messages));
        var worth = pile.Sum(item => item.Count);
        Assert.Equal(CashPile.StarterCash, worth);
        Assert.All(pile, item => Assert.Equal(ItemType.Currency, item.Type));

        var wallet = run.Resolve<Wallet>();
        var before = wallet[ItemType.Currency];
        var hero = host.World.Scenes.FindFirst<Hero>()!;
        hero.Transform.Position = pile.Transform.Position;

        Assert.True(host.RunUntil(() => wallet[ItemType.Currency] == before + worth, 300), $"The wallet holds {wallet[ItemType.Currency]}, not {before + worth}.");
        // The wait above ends at the first match, so this extra second lets any surplus credit
        // show before the balance is checked again.
        host.RunSeconds(1f);

        Assert.Equal(before + worth, wallet[ItemType.Currency]);
        Assert.Equal(0, pile.Count.CurrentValue + pile.IncomingsCount);
        Assert.Equal((before + worth).FormatNumber(), run.Resolve<CashCounter>().label.Value);
    }
}
