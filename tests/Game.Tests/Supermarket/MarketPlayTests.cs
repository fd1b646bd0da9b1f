/*
 * Runs the game headless with a supermarket in room L1 and checks that the money guests owe
 * matches the money that arrives. One loop steps the world, lets the servers act and then samples
 * each guest, adding to a total when a visit's progress reaches 1. The test then destroys a guest
 * that has a cart, switches the spawner off and steps on until no booking is left. The final
 * checks compare the counted total with the cash pile and wallet together, so the sampling has to
 * carry on through both loops.
 */
using Mall.Game.AI.Supermarket;
using Mall.Game.BalanceSheet;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.Items;
using Mall.Game.Misc;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Tests.Businesses;
using Mall.Game.Tests.Guests;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Supermarket;

/// <summary>Ten minutes of the mall at the second level with the supermarket open and someone serving at its checkouts, stepped at a tenth of a second.</summary>
public sealed class MarketPlayTests : IDisposable
{
    private const float Step = 0.1f;
    private const int TenMinutes = 6000;

    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void Guests_push_carts_along_the_aisles_pay_at_the_checkout_and_leave_no_booking_behind()
    {
        using var run = GuestRun.Start(saves.Path, ("L1", RoomContentType.Supermarket));
        var world = run.Host.World;
        var market = world.Scenes.FindAll<Market>().Single();
        var factory = run.Resolve<IGuestFactory>();
        var income = run.Resolve<Constants>().BaseGuestIncome;
        var wallet = run.Resolve<Wallet>();
        var servers = new BusinessServers(run);
        // Guests walk past the large room from the second level on.
        var level = run.Resolve<PlayerLevel>();
        level.AddExp(level.GetLevelExpGoal(1));
        // Experience turns into a level over later frames, so the world runs until the level is
        // reached.
        run.Host.RunUntil(() => level.Level >= 2, 600);
        // Read before the counting starts, so that cash already held can be taken off the total at
        // the end.
        var cashBefore = wallet.GetCount(ItemType.Currency);
        // Remembers whether each guest was done in the last sample, so that a finished visit is
        // paid for once, however many frames its progress stays at 1.
        var paying = new Dictionary<Guest, bool>();
        var paid = 0;
        var mostCarts = 0;

        for (var frame = 0; frame < TenMinutes; frame++)
        {
            // Refills at frames 0, 600 and so on up to 5400, once per 60 seconds of game time, so
            // that shelves do not stay empty for lack of stock.
            if (frame % 600 == 0)
                foreach (var shelf in market.shelves) shelf.Charges = shelf.MaxCharges;
            world.Frame(Step);
            servers.Update();
            var carts = 0;
            foreach (var guest in factory.Guests)
            {
                // A cart counts only when the guest both holds it and has the cart's own
                // navigation agent.
                if (guest.GetComponentInChildren<Cart>() != null && guest.GetComponent<CartNavMeshAgent>() != null) carts++;
                var done = guest.ServiceProgress >= 1f;
                if (done && !paying.GetValueOrDefault(guest)) paid += income * guest.TargetRoom!.RwMultiplier;
                paying[guest] = done;
            }

            mostCarts = Math.Max(mostCarts, carts);
        }

        // A guest gone mid-visit gives its route back.
        foreach (var shelf in market.shelves) shelf.Charges = shelf.MaxCharges;
        Guest? pushing = null;
        // The condition also assigns the guest it finds, so pushing holds that guest once the wait
        // succeeds.
        Assert.True(run.Host.RunUntil(() => (pushing = factory.Guests.FirstOrDefault(g => g.GetComponentInChildren<Cart>() != null)) != null, 3000));
        // Must succeed while the guest is booked; otherwise the exception expected below would
        // prove nothing about the booking being released.
        market.GetMarketPathForBookedGuest(pushing!);
        pushing!.SceneObject.Destroy();
        run.Host.RunFrames(1);
        Assert.Throws<InvalidOperationException>(() => market.GetMarketPathForBookedGuest(pushing));

        // No one new: the guests shopping finish their visits (those waiting at the door for stock hold no booking), and the last payments land.
        world.Scenes.FindFirst<TempAISpawner>()!.SceneObject.SetActive(false);
        // Ends at the first frame without bookings. The frame limit keeps a stuck guest from
        // hanging the test and leaves the failure to the booking check below.
        for (var frame = 0; frame < 6000 && market.BookingCount > 0; frame++)
        {
            world.Frame(Step);
            servers.Update();
            foreach (var guest in factory.Guests)
            {
                var done = guest.ServiceProgress >= 1f;
                if (done && !paying.GetValueOrDefault(guest)) paid += income * guest.TargetRoom!.RwMultiplier;
                paying[guest] = done;
            }
        }

        // Another 5 seconds of game time, with no visits counted, for cash still on its way.
        for (var frame = 0; frame < 50; frame++) world.Frame(Step);

        // Shelves are listed by charges, with an h after those that are hidden, so "3,0h" is one
        // shelf with three charges and a hidden empty one.
        var diag = $"guests {factory.Guests.Count}, in market {factory.Guests.Count(g => g.TargetRoom != null)}, bookings {market.BookingCount}, shelves {string.Join(",", market.shelves.Select(x => $"{x.Charges}{(x.SceneObject.ActiveInHierarchy ? "" : "h")}"))}, queues {string.Join(",", market.queues.Select(q => q.Count))}, log {string.Join(" | ", run.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).Distinct().Take(6))} pos {string.Join(" ", factory.Guests.Where(g => g.TargetRoom != null).Select(g => g.Transform.Position.ToString("0.0", null)))}";
        Assert.True(mostCarts > 0, $"No guest ever pushed a cart. {diag}");
        Assert.True(paid >= 5 * income, $"Only {paid} was paid in ten minutes. {diag}");
        // Cash may lie in the pile, be moving to or from it, or be in the wallet already. With 30
        // in the pile and a wallet gone from 2500 to 2520, 50 has landed.
        var landed = market.cashPile.GetEnumeratorIncludeTransitions().Sum(i => i.Count) + wallet.GetCount(ItemType.Currency) - cashBefore;
        Assert.Equal(paid, landed);
        Assert.True(market.BookingCount == 0, diag);
        Assert.DoesNotContain(run.Log.Entries, e => e.Level >= LogLevel.Error);
    }
}
