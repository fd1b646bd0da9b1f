/*
 * Drives TriggerListener by calling Entered and Exited directly with one trigger collider, so no
 * physics is involved and the number of contacts is under the test's control. Callbacks made by
 * Record append to the shared heard list, and the assertions compare its whole content and order.
 * The test framework creates a new instance for each test, so subscriptions, contacts, log and
 * list start fresh.
 */
using Mall.Engine.Physics;
using Mall.Game.Characters.Services;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Characters;

public sealed class TriggerListenerTests : IDisposable
{
    private readonly SceneFixture fixture = new();
    private readonly TriggerListener listener;
    private readonly Collider zone;
    private readonly List<string> heard = [];

    public TriggerListenerTests()
    {
        listener = fixture.Add(new TriggerListener(), "Hero");
        zone = fixture.Add(new BoxCollider { IsTrigger = true }, "Zone");
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Each call returns a different delegate, even for the same name, so a test that means to
    /// unsubscribe must keep the one it subscribed.
    /// </summary>
    private Action<Collider> Record(string name) => c => heard.Add($"{name}({c.Name})");

    private static bool All(Collider collider) => true;

    [Fact]
    public void Each_subscriber_hears_only_its_kind_of_report_through_its_filter_in_subscription_order()
    {
        listener.SubscribeExit(Record("exit"), All);
        listener.SubscribeEnter(Record("enter"), All);
        listener.SubscribeEnter(Record("refused"), _ => false);
        // A null filter lets nothing through: "unfiltered" is missing from the expected list, just
        // like "refused".
        listener.SubscribeEnter(Record("unfiltered"), null);
        listener.Subscribe(Record("in"), Record("out"), c => c.Name == "Zone");

        listener.Entered(zone);
        Assert.Equal(["enter(Zone)", "in(Zone)"], heard);

        heard.Clear();
        listener.Exited(zone);
        Assert.Equal(["exit(Zone)", "out(Zone)"], heard);
    }

    [Fact]
    public void A_volume_is_reported_in_once_and_out_once_whatever_the_number_of_contacts()
    {
        listener.Subscribe(Record("enter"), Record("exit"), All);

        // Contacts are counted: two entries bring one report, the first exit leaves one contact,
        // the second ends the stay, and the third finds nothing to end.
        listener.Entered(zone);
        listener.Entered(zone);
        listener.Exited(zone);
        Assert.Equal(["enter(Zone)"], heard);

        listener.Exited(zone);
        listener.Exited(zone);
        Assert.Equal(["enter(Zone)", "exit(Zone)"], heard);
    }

    [Fact]
    public void Unsubscribing_finds_a_subscription_of_either_kind_by_its_callback_alone()
    {
        Action<Collider> onEnter = Record("enter"), onExit = Record("exit");
        listener.Subscribe(onEnter, onExit, All);
        listener.Unsubscribe(onEnter, onExit);
        listener.Entered(zone);
        listener.Exited(zone);
        Assert.Empty(heard);

        // The exit search removes an enter subscription too.
        listener.SubscribeEnter(onEnter, All);
        listener.UnsubscribeExit(onEnter);
        listener.Entered(zone);
        Assert.Empty(heard);
        // Removing a subscription that exists logs nothing, whichever of the unsubscribe calls
        // finds it.
        Assert.Empty(fixture.Log.Messages);
    }

    [Fact]
    public void Unsubscribing_what_was_never_subscribed_only_warns()
    {
        Action<Collider> kept = Record("kept");
        listener.SubscribeEnter(kept, All);

        listener.UnsubscribeEnter(Record("stranger"));
        listener.UnsubscribeExit(Record("stranger"));

        // One warning comes from each of the two calls, as neither freshly made delegate equals
        // the one subscribed; "kept" must still be heard afterwards.
        Assert.Equal(2, fixture.Log.Entries.Count(e => e is { Level: LogLevel.Warning, Message: "Can't find subscription callback" }));
        listener.Entered(zone);
        Assert.Equal(["kept(Zone)"], heard);
    }

    [Fact]
    public void A_subscriber_leaving_during_a_report_does_not_make_the_next_one_miss_it()
    {
        // Declared before it is assigned because the lambda has to name itself in order to
        // unsubscribe.
        Action<Collider>? leaver = null;
        leaver = c =>
        {
            heard.Add("leaver");
            listener.UnsubscribeEnter(leaver!);
        };
        listener.SubscribeEnter(leaver, All);
        listener.SubscribeEnter(Record("next"), All);

        listener.Entered(zone);
        // Without this exit the second entry would be one more contact of the same stay and would
        // not be reported.
        listener.Exited(zone);
        listener.Entered(zone);

        // The first entry reaches both, although the leaver removes itself before "next" has had
        // its turn; the second entry reaches "next" alone.
        Assert.Equal(["leaver", "next(Zone)", "next(Zone)"], heard);
    }
}
