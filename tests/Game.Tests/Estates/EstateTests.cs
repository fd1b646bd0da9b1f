/*
 * Exercises single estates with no factory or store: how commands and payments move them between
 * NotAvailable, CanBuy and Bought, and which changes they announce. The event tests build and
 * price the estate first and attach Announcements afterwards, so the recorded list holds only what
 * the tested action caused. Payments go to the current price, not to the estate, which follows
 * that price and becomes Bought when nothing is left to pay.
 */
using Mall.Game.Estates;
using Microsoft.Extensions.Logging.Abstractions;
using static Mall.Game.Tests.Estates.EstateSheet;

namespace Mall.Game.Tests.Estates;

public sealed class EstateTests
{
    /// <summary>Every announcement as "current&lt;previous", checking that handlers already read the new state.</summary>
    private static List<string> Announcements(Estate estate)
    {
        var seen = new List<string>();
        // The check runs inside the event, so an estate that announced first and stored its state
        // afterwards would fail here.
        estate.StateChanged += (current, previous) =>
        {
            Assert.Equal(current, estate.State);
            seen.Add($"{current}<{previous}");
        };
        return seen;
    }

    /// <summary>
    /// Text after a colon is the target of a direct ChangeState call. The rows fix that Buy works
    /// straight from NotAvailable, that Bought can be taken back, and that a command leading to the
    /// present state announces nothing.
    /// </summary>
    public static TheoryData<State, string, State, string[]> StateCommands => new()
    {
        { State.NotAvailable, "SetBuyState", State.CanBuy, ["CanBuy<NotAvailable"] },
        { State.CanBuy, "SetBuyState", State.CanBuy, [] },
        { State.CanBuy, "Buy", State.Bought, ["Bought<CanBuy"] },
        { State.NotAvailable, "Buy", State.Bought, ["Bought<NotAvailable"] },
        { State.Bought, "Buy", State.Bought, [] },
        { State.Bought, "ChangeState:NotAvailable", State.NotAvailable, ["NotAvailable<Bought"] },
        { State.CanBuy, "ChangeState:CanBuy", State.CanBuy, [] },
    };

    [Theory]
    [MemberData(nameof(StateCommands))]
    public void A_state_is_announced_only_when_it_really_changes(State start, string command, State expected, string[] announced)
    {
        var estate = new Estate("E", CashPrice(10), CashPrice(10), start);
        var seen = Announcements(estate);

        if (command == "Buy") estate.Buy();
        else if (command == "SetBuyState") estate.SetBuyState();
        else estate.ChangeState(Enum.Parse<State>(command.Split(':')[1]));

        Assert.Equal(expected, estate.State);
        Assert.Equal(announced, seen);
    }

    /// <summary>
    /// Payments count against a price of 100. 60 and 40 meet it exactly, so the second one buys;
    /// after a full 100 the further 5 announces nothing; an estate that starts Bought stays silent
    /// even when its price is paid off.
    /// </summary>
    public static TheoryData<State, int[], State, string[]> Payments => new()
    {
        { State.CanBuy, [60], State.CanBuy, [] },
        { State.CanBuy, [60, 40], State.Bought, ["Bought<CanBuy"] },
        { State.CanBuy, [100, 5], State.Bought, ["Bought<CanBuy"] },
        { State.NotAvailable, [100], State.Bought, ["Bought<NotAvailable"] },
        { State.Bought, [50, 50], State.Bought, [] },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void Paying_the_last_item_buys_the_estate_once(State start, int[] payments, State expected, string[] announced)
    {
        var estate = new Estate("E", start);
        estate.InitPrice(CashPrice(100));
        var seen = Announcements(estate);

        foreach (var payment in payments) estate.CurrentPrice!.Invest([Cash(payment)], NullLogger.Instance);

        Assert.Equal(expected, estate.State);
        Assert.Equal(announced, seen);
        // Payments lower the current price only. If both prices shared their items, this would
        // read 0.
        Assert.Equal(100, estate.StartPrice!.Value[0].Count);
    }

    /// <summary>
    /// The constructor turns only a CanBuy estate with 0 due into Bought; a NotAvailable one with 0
    /// due stays as it is.
    /// </summary>
    [Theory]
    [InlineData(State.CanBuy, 0, State.Bought)]
    [InlineData(State.CanBuy, 5, State.CanBuy)]
    [InlineData(State.NotAvailable, 0, State.NotAvailable)]
    [InlineData(State.Bought, 5, State.Bought)]
    public void A_priced_estate_starts_bought_only_when_buyable_and_already_paid(State start, int due, State expected) =>
        Assert.Equal(expected, new Estate("E", CashPrice(100), CashPrice(due), start).State);

    [Fact]
    public void A_restored_price_still_steers_the_estate()
    {
        var current = CashPrice(40);
        var estate = new Estate("E", CashPrice(100), current, State.CanBuy);
        var seen = Announcements(estate);

        // Pays through the test's own reference, so the estate must follow the very price object
        // it was given; following a copy would leave the list empty.
        current.Invest([Cash(40)], NullLogger.Instance);

        Assert.Equal(["Bought<CanBuy"], seen);
    }

    [Fact]
    public void Repricing_keeps_the_state_and_drops_the_old_price()
    {
        var estate = new Estate("E", State.CanBuy);
        estate.InitPrice(CashPrice(100));
        var old = estate.CurrentPrice!;
        var seen = Announcements(estate);

        // A price of 0 set by InitPrice does not buy the estate, unlike a current price of 0
        // handed to the constructor.
        estate.InitPrice(CashPrice(0));
        Assert.Equal(State.CanBuy, estate.State);

        estate.InitPrice(CashPrice(30));
        // Paying off the replaced price must change nothing: the estate has stopped following it
        // and still owes 30.
        old.Invest([Cash(100)], NullLogger.Instance);
        Assert.Equal(State.CanBuy, estate.State);
        Assert.Equal(30, estate.Due());
        Assert.NotSame(estate.StartPrice!.Value[0], estate.CurrentPrice!.Value[0]);
        Assert.Empty(seen);
    }
}
