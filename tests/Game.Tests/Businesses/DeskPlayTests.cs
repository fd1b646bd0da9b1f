/*
 * Plays a running mall for ten simulated minutes and checks totals that single-step tests can't
 * show. The hero is held at the store's desk while a scripted server works the stall, and after
 * each frame the test looks at the guests to count visits, waits and overfull queues. It works out
 * the cash owed from those visits itself, then compares it with the money found in the piles and
 * the wallet.
 */
using Mall.Engine.Scenes;
using Mall.Game.BalanceSheet;
using Mall.Game.Characters;
using Mall.Game.Factories;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Tests.Guests;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Businesses;

/// <summary>Ten minutes of the mall with a toy store and a coffee stall open and the hero standing at the toy store's desk, stepped at a tenth of a second.</summary>
public sealed class DeskPlayTests : IDisposable
{
    private const float Step = 0.1f;
    /// <summary>
    /// Counted in frames: 6000 steps of 0.1 s are 600 s.
    /// </summary>
    private const int TenMinutes = 6000;

    private readonly TempFolder saves = new();

    public void Dispose() => saves.Dispose();

    [Fact]
    public void Guests_are_served_one_by_one_their_cash_all_lands_and_nobody_waits_for_ever_or_keeps_a_booking()
    {
        using var run = GuestRun.Start(saves.Path, ("M3", RoomContentType.ToysStore), ("S2", RoomContentType.Coffee));
        var world = run.Host.World;
        var scenes = world.Scenes;
        var store = scenes.FindAll<SmallStore>().Single();
        var stall = scenes.FindAll<Stall>().Single();
        var hero = scenes.FindFirst<Hero>()!;
        var desk = store.SceneObject.GetComponentInChildren<Cashbox>()!;
        var wallet = run.Resolve<Wallet>();
        var factory = run.Resolve<IGuestFactory>();
        var income = run.Resolve<Constants>().BaseGuestIncome;
        // Desks are left out because the hero serves the store's desk; a second server there would
        // break the check for one guest at a time.
        var stallServer = new BusinessServers(run, desks: false);
        // The wallet may not start empty, so only the gain over this amount counts as earned.
        var cashBefore = wallet.GetCount(ItemType.Currency);
        // Remembers for each guest whether the service was complete in the previous frame, so that
        // the moment of completion can be seen.
        var inService = new Dictionary<Guest, bool>();
        var waitingSince = new Dictionary<Guest, double>();
        var servedCount = 0;
        var paid = 0;
        var mostServedAtOnce = 0;
        var longestWait = 0.0;
        var mostOverDoorPlaces = 0;

        for (var frame = 0; frame < TenMinutes; frame++)
        {
            // Set again before each frame, so that nothing in the game can move the hero off the
            // desk for longer than a step.
            hero.Transform.Position = desk.Transform.Position;
            // Someone restocks every minute, as the shop's helper would.
            if (frame % 600 == 0)
                foreach (var shelf in store.shelves.Append(stall.Shelf)) shelf.Charges = shelf.MaxCharges;
            // The world moves first, then the stall's server, and the guests are inspected last,
            // so the figures below describe the finished step.
            world.Frame(Step);
            stallServer.Update();
            var beingServed = 0;
            var now = world.Time.Time;
            foreach (var guest in factory.Guests)
            {
                if (guest.IsServiceBarAttached && guest.TargetRoom?.CurrentContentObject == store) beingServed++;
                // A guest not yet recorded counts as waiting since now, which adds a wait of 0.
                if (guest.IsNeedService) longestWait = Math.Max(longestWait, now - waitingSince.GetValueOrDefault(guest, now));
                // TryAdd keeps the first moment of a wait; removing the entry when it ends stops
                // two separate waits from being added together.
                if (guest.IsNeedService) waitingSince.TryAdd(guest, now);
                else waitingSince.Remove(guest);

                // A visit is paid for once its service completes; the progress stays full until the guest has paid.
                var done = guest.ServiceProgress >= 1f;
                // Pays on the change from unfinished to finished: a guest whose progress stays
                // full for 30 frames is counted once, not 30 times.
                if (done && !inService.GetValueOrDefault(guest))
                {
                    servedCount++;
                    paid += income * guest.TargetRoom!.RwMultiplier;
                }

                // Must come after the check above, which needs the previous frame's value.
                inService[guest] = done;
            }

            mostServedAtOnce = Math.Max(mostServedAtOnce, beingServed);
            // The maximum starts at 0, so lines with places to spare leave it at 0 and only an
            // overfull one raises it.
            foreach (var door in new[] { store.Owner!.GuestsQueue!, stall.Owner!.GuestsQueue! }) mostOverDoorPlaces = Math.Max(mostOverDoorPlaces, door.Count - door.Max);
        }

        // Let the last payments land, with nobody new coming to the desk.
        hero.Transform.Position = desk.Transform.Position;
        // Fifty steps are 5 s, in which the stall's server is not updated.
        for (var frame = 0; frame < 50; frame++) world.Frame(Step);

        // Gathers guests, queues, charges and warnings into one line, so that a failed run can be
        // understood without replaying it.
        var diag = $"guests {factory.Guests.Count}, toM3 {factory.Guests.Count(g => g.TargetRoom?.CurrentContentObject == store)}, toS2 {factory.Guests.Count(g => g.TargetRoom?.CurrentContentObject == stall)}, bookings {store.BookingCount}, cashq {store.CashzoneQueue.Count}/{store.CashzoneQueue.Max}, roomq {store.Owner!.GuestsQueue?.Count}, shelves {string.Join(",", store.shelves.Select(x => $"{x.Charges}{(x.SceneObject.ActiveInHierarchy ? "" : "h")}"))}, stall {stall.Shelf.Charges} free {stall.FreePlaces}, need {factory.Guests.Count(g => g.IsNeedService)}, log {string.Join(" | ", run.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).Distinct().Take(6))} pos {string.Join(" ", factory.Guests.Where(g => g.TargetRoom != null).Select(g => g.Transform.Position.ToString("0.0", null)))}";
        Assert.True(servedCount >= 10, $"Only {servedCount} visits were served in ten minutes. {diag}");
        // Exactly 1 also proves that somebody was served at the desk, which an upper limit would
        // not.
        Assert.Equal(1, mostServedAtOnce);
        Assert.True(mostOverDoorPlaces <= 0, $"{mostOverDoorPlaces} guests more than a door's line has places stood piled on its last.");
        Assert.True(longestWait < 90, $"A guest waited {longestWait:0} s for service.");
        // Money may lie in either pile or already be in the wallet, so all three are added before
        // the starting amount is taken off.
        var landed = Cash(store.Cashpile) + Cash(stall.Cashpile) + wallet.GetCount(ItemType.Currency) - cashBefore;
        Assert.Equal(paid, landed);
        // A booking left behind by a guest who has gone would make the bookings outnumber the
        // guests still bound for the store.
        Assert.True(store.BookingCount <= factory.Guests.Count(g => g.TargetRoom?.CurrentContentObject == store));
        Assert.True(stall.FreePlaces >= 0);
        Assert.DoesNotContain(run.Log.Entries, e => e.Level >= LogLevel.Error);
        // A missing balance key is logged only as a warning, so the check for errors would let it
        // through.
        Assert.DoesNotContain(run.Log.Messages, m => m.Contains("Can't find balance value"));
    }

    /// <summary>
    /// Includes items still moving to or from the pile, and adds their counts because one item can
    /// stand for several units of cash.
    /// </summary>
    private static int Cash(ItemsPile pile) => pile.GetEnumeratorIncludeTransitions().Sum(i => i.Count);
}
