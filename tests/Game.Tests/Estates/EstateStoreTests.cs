/*
 * Checks that estates survive a restart through the key-value store on disk. Start builds a new
 * factory over the same folder, Act drives an estate by a small script, EndFrame lets the store
 * write, and another Start reads the file back. A change reaches the file only after the factory
 * has saved it and a frame has ended, so the tests keep that order. The record tests take half of
 * the trip: one reads the file raw, the other writes it by hand before starting.
 */
using System.Text.Json;
using Mall.Engine.Hosting;
using Mall.Engine.Storage;
using Mall.Game.Estates;
using Mall.Game.GameInfrastructure;
using Mall.Game.Services;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using static Mall.Game.Tests.Estates.EstateSheet;

namespace Mall.Game.Tests.Estates;

/// <summary>Estate records through the real save store, across restarts of the game.</summary>
public sealed class EstateStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly SceneFixture fixture = new();

    public EstateStoreTests() => fixture.Add(new AppLifetime());

    public void Dispose()
    {
        // The world goes first, because the stores opened on it keep their file in this folder.
        fixture.Dispose();
        folder.Dispose();
    }

    /// <summary>A fresh start: the store is read again from its folder, as after a restart.</summary>
    private EstatesFactory Start(int price = 100) =>
        new(Keys("A"), Injector($"A,1,TRUE,FALSE,5,{price}"), new VorsaSaveLoad(ProjectInstaller.OpenStore(fixture.Host.World, folder.Path)), fixture.Log.CreateLogger("estates"));

    /// <summary>The frame ends: the stores write what changed in it.</summary>
    private void EndFrame() => fixture.Host.RunFrames(1);

    /// <summary>
    /// Runs steps separated by spaces, each a verb with an optional amount after a colon. An empty
    /// script does nothing, and an unknown verb throws, so a typing error in a test row cannot pass
    /// unnoticed.
    /// </summary>
    private static void Act(Estate estate, string action)
    {
        foreach (var step in action.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "pay:60" splits in two and gives ("pay", 60); "open" has no second part, fails the
            // pattern and gives ("open", 0).
            var (verb, amount) = step.Split(':') is [var v, var a] ? (v, int.Parse(a)) : (step, 0);
            switch (verb)
            {
                case "open": estate.SetBuyState(); break;
                case "pay": estate.CurrentPrice!.Invest([Cash(amount)], NullLogger.Instance); break;
                case "buy": estate.Buy(); break;
                case "reprice": estate.InitPrice(CashPrice(amount)); break;
                default: throw new ArgumentException(step);
            }
        }
    }

    // The sheet's price rises to 150 for the second start: only estates that are not yet open take it.
    [Theory]
    [InlineData("", State.NotAvailable, 150, 150)]
    [InlineData("open", State.CanBuy, 100, 100)]
    [InlineData("open pay:60", State.CanBuy, 100, 40)]
    [InlineData("open pay:60 pay:40", State.Bought, 100, 0)]
    [InlineData("buy", State.Bought, 100, 100)]
    [InlineData("open reprice:70", State.CanBuy, 70, 70)]
    public void An_estate_comes_back_as_it_was_left_whether_the_game_quit_or_was_killed(string action, State state, int start, int due)
    {
        foreach (var quits in new[] { true, false })
        {
            // Both passes share one folder, so the record of the first must go or the second would
            // restore it.
            foreach (var file in Directory.GetFiles(folder.Path)) File.Delete(file);
            var first = Start();
            Act(first["A"], action);
            // Quitting disposes the factory, which saves. A kill is played by ticking through one
            // full interval without Dispose, so the payments can only have been saved by the
            // periodic write.
            if (quits) first.Dispose();
            else RunFor(first, EstatesFactory.PriceWriteInterval);
            EndFrame();

            var restored = Start(price: 150)["A"];

            Assert.Equal(state, restored.State);
            // After "open pay:60" the saved 100 and 40 win over the new sheet price; an untouched
            // estate shows 150 for both.
            Assert.Equal(start, restored.StartPrice!.Value[0].Count);
            Assert.Equal(due, restored.Due());
        }
    }

    /// <summary>
    /// Ticks the factory directly instead of running host frames, so the number of ticks can be set
    /// exactly against PriceWriteInterval.
    /// </summary>
    private static void RunFor(EstatesFactory estates, int frames)
    {
        for (var i = 0; i < frames; i++) estates.Tick();
    }

    [Fact]
    public void A_new_state_is_written_at_once_and_payments_at_the_next_interval()
    {
        var estates = Start();
        var estate = estates["A"];
        Act(estate, "open");
        EndFrame();
        // The first factory has not been ticked yet, so it was the change of state that caused
        // this save.
        Assert.Equal(State.CanBuy, Start()["A"].State);

        Act(estate, "pay:60");
        // One tick short of the interval the 60 is paid in memory only and the file still says
        // 100. The single tick further down completes the interval, and the file then says 40.
        RunFor(estates, EstatesFactory.PriceWriteInterval - 1);
        EndFrame();
        Assert.Equal(100, Start()["A"].Due());
        RunFor(estates, 1);
        EndFrame();
        Assert.Equal(40, Start()["A"].Due());
    }

    [Theory]
    [InlineData("", """{"Key":"A","State":0}""")]
    [InlineData("open pay:60", """{"Key":"A","State":1,"StartPrice":{"value":[{"Type":1,"Count":100}]},"CurrentPrice":{"value":[{"Type":1,"Count":40}]}}""")]
    public void The_record_carries_its_prices_only_once_the_estate_is_open(string action, string record)
    {
        var estates = Start();
        Act(estates["A"], action);
        estates.Dispose();
        EndFrame();

        // Reads the file itself rather than a restored estate, so a change in the saved format
        // shows up here even if the game could still read it.
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder.Path, KeyValueStore.FileName)));
        var entry = saved.RootElement.GetProperty("A");
        // The store wraps each value with the full name of its type, so renaming or moving Estate
        // changes what is written.
        Assert.Equal(typeof(Estate).FullName, entry.GetProperty("type").GetString());
        // Writing the element out again drops any whitespace of the file but keeps the property
        // order, so the order is part of the check.
        Assert.Equal(record, JsonSerializer.Serialize(entry.GetProperty("value")));
    }

    private const string Paid = """{"value":[{"Type":1,"Count":0}]}""";
    private const string Full = """{"value":[{"Type":1,"Count":100}]}""";

    /// <summary>
    /// The first four rows are accepted without a warning: properties may come in any order with
    /// unknown ones between them, an open estate with nothing due becomes Bought, and a missing
    /// state or NotAvailable takes the sheet's 100 whatever prices were saved. The last four are
    /// refused and start afresh: open without prices, an unknown state, no key, an unknown item
    /// type.
    /// </summary>
    [Theory]
    [InlineData($$$"""{"State":1,"Junk":[1,{"a":2}],"CurrentPrice":{"value":[{"Count":0,"Type":1}]},"Key":"A","StartPrice":{{{Full}}}}""", State.Bought, 0, false)]
    [InlineData($$$"""{"Key":"A","State":2,"StartPrice":{"extra":null,"value":[{"Type":1,"Count":100}]},"CurrentPrice":{"value":[{"Type":1,"Count":40}]}}""", State.Bought, 40, false)]
    [InlineData("""{"Key":"A"}""", State.NotAvailable, 100, false)]
    [InlineData($$$"""{"Key":"A","State":0,"StartPrice":{{{Paid}}},"CurrentPrice":{{{Paid}}}}""", State.NotAvailable, 100, false)]
    [InlineData("""{"Key":"A","State":1}""", State.NotAvailable, 100, true)]
    [InlineData($$$"""{"Key":"A","State":7,"StartPrice":{{{Full}}},"CurrentPrice":{{{Full}}}}""", State.NotAvailable, 100, true)]
    [InlineData($$$"""{"State":1,"StartPrice":{{{Full}}},"CurrentPrice":{{{Full}}}}""", State.NotAvailable, 100, true)]
    [InlineData($$$"""{"Key":"A","State":1,"StartPrice":{{{Full}}},"CurrentPrice":{"value":[{"Type":99,"Count":1}]}}""", State.NotAvailable, 100, true)]
    public void A_saved_record_is_read_by_name_and_an_unsound_one_is_reported_and_replaced(string record, State state, int due, bool reported)
    {
        // The file has to be in place before Start opens the store on the folder.
        File.WriteAllText(Path.Combine(folder.Path, KeyValueStore.FileName), $$$"""{"A":{"type":"{{{typeof(Estate).FullName}}}","value":{{{record}}}}}""");

        var estate = Start()["A"];

        Assert.Equal(state, estate.State);
        Assert.Equal(due, estate.Due());
        // Looks for the quoted key, so a warning about something else does not count.
        Assert.Equal(reported, fixture.Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("'A'")));
    }

    [Fact]
    public void The_save_event_writes_every_estate_and_a_disposed_registry_writes_no_more()
    {
        var saveLoad = new VorsaSaveLoad(new KeyValueStore(folder.Path, fixture.Log.CreateLogger("store")));
        var estates = new EstatesFactory(Keys("A", "B"), Injector(), saveLoad, NullLogger.Instance);
        var app = ApplicationEvents.Of(fixture.Host.World);

        app.SetPaused(true);
        // Both keys are stored although neither estate has changed and the factory has not been
        // ticked.
        Assert.True(saveLoad.HasKey("A") && saveLoad.HasKey("B"));

        estates.Dispose();
        estates["A"].Buy();
        // Resuming and pausing again puts a second pause after the purchase. If the disposed
        // factory still answered it, A would be saved as Bought.
        app.SetPaused(false);
        app.SetPaused(true);

        var after = Start();
        Assert.Equal(State.NotAvailable, after["A"].State);
    }
}
