/*
 * Runs the pile interactor without a game or runner: tests fill a pile, call OnStart, OnUpdate and
 * OnStop themselves and let the host's frames carry the notes. The wallet starts at 100 and its
 * change event fills a list of totals, so both the sum and the separate steps can be checked.
 * Notes come from a shared pool, and the owner stands apart from the pile.
 */
using Mall.Engine.Scenes;
using Mall.Game.Factories;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Tests.Items;

namespace Mall.Game.Tests.Interactors;

/// <summary>Collecting a cash pile into the wallet: everything settled flies at once and is credited as it lands.</summary>
public sealed class PileInteractorTests : IDisposable
{
    private readonly ItemsScene s = new();
    private readonly ItemsPool pool;
    private readonly ItemsPile pile;
    private readonly Transform owner;
    private readonly Wallet wallet = new(100);
    private readonly List<int> totals = [];

    public PileInteractorTests()
    {
        pool = s.Pool();
        pile = s.Pile(new SquarePileView { Size = new(2f, 2f, 2f) });
        owner = s.Scene.Create("Hero").Transform;
        owner.Position = ItemsScene.Away;
        wallet.Changed += (_, total, _) => totals.Add(total);
    }

    public void Dispose() => s.Dispose();

    [Fact]
    public void Settled_cash_flies_at_once_and_the_wallet_counts_up_as_each_note_lands_then_the_late_notes_follow()
    {
        s.PutAndLand(pile, Cash(12, worth: 5));
        // Put without landing, so these three are still on their way when collecting starts.
        foreach (var note in Cash(3, worth: 5)) pile.Put(note);
        var collect = Interactor();

        collect.OnStart();

        // OnStart alone takes all 12 settled notes; the 3 incoming ones are left for later
        // updates.
        Assert.Equal((0, 3), (pile.Count.CurrentValue, pile.IncomingsCount));
        RunWhileUpdating(collect, s.FlightFrames + 2);
        // Fifteen credits of 5 give 105, 110 and so on to 175; notes credited together would leave
        // gaps in the list.
        Assert.Equal(Enumerable.Range(1, 15).Select(n => 100 + 5 * n), totals);
        Assert.Equal(0, pile.Count.CurrentValue + pile.IncomingsCount);
        Assert.DoesNotContain(s.Log.Entries, e => e.Level >= Microsoft.Extensions.Logging.LogLevel.Warning);
    }

    [Fact]
    public void Leaving_while_the_cash_flies_still_credits_every_note()
    {
        s.PutAndLand(pile, Cash(4, worth: 1));
        var collect = Interactor();
        collect.OnStart();
        s.Host.RunFrames(2);

        // Stopped in mid-flight with no OnUpdate to follow, so the credits must come from the
        // flights themselves: 100 + 4 x 1 = 104.
        collect.OnStop();
        s.Host.RunFrames(s.FlightFrames);

        Assert.Equal(104, wallet[ItemType.Currency]);
    }

    [Fact]
    public void Goods_on_the_pile_stay_and_a_note_worth_a_merged_overflow_is_credited_in_full()
    {
        var goods = s.Item(ItemType.Coffee);
        var notes = Cash(2, worth: 1);
        notes[0].Count = 250;
        // The coffee lies between the two notes, so collecting has to pass over it and still reach
        // the note beyond.
        s.PutAndLand(pile, notes[0], goods, notes[1]);
        var collect = Interactor();

        collect.OnStart();
        RunWhileUpdating(collect, s.FlightFrames + 2);

        // 100 + 250 + 1: the note's whole count is credited, not one unit per note.
        Assert.Equal(351, wallet[ItemType.Currency]);
        Assert.Equal([goods], pile);
    }

    private PileInteractor Interactor() => new(pile, wallet, owner, s.Transitor);

    /// <summary>
    /// The spread into an array runs the query once; a lazy sequence would pop new notes from the
    /// pool on each enumeration.
    /// </summary>
    private PhysicItem[] Cash(int notes, int worth) =>
        [.. Enumerable.Range(0, notes).Select(_ =>
        {
            var note = pool.Pop(ItemType.Currency);
            note.Count = worth;
            note.Transform.Position = ItemsScene.Away + new System.Numerics.Vector3(0f, 0f, 10f);
            return note;
        })];

    private void RunWhileUpdating(PileInteractor collect, int frames)
    {
        // Doubled because late notes need two flights, first onto the pile and then to the owner.
        for (var i = 0; i < frames * 2; i++)
        {
            // Notes that land after OnStart are picked up through this call, so it has to run each
            // frame.
            collect.OnUpdate();
            s.Host.RunFrames(1);
        }
    }
}
