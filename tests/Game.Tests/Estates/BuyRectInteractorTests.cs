/*
 * Tests how a purchase spot takes its price from the wallet while the hero stands on it. Start
 * prices the estate, opens it for buying, ties it to the spot and starts an interactor; Run then
 * drives the hero and interactor frame by frame. A payment run begins after half a second of
 * standing still and spreads what is left over one second. The tests read the results from the
 * shared estate, wallet and level, and from the cash stream found in the scene.
 */
using System.Numerics;
using Mall.Content.Effects;
using Mall.Content.Rooms.Businesses;
using Mall.Engine.Scenes;
using Mall.Game.Estates;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Tests.Movement;
using Mall.Game.Utility;
using Mall.Game.VFX;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Estates;

public sealed class BuyRectInteractorTests : IDisposable
{
    // Frames of 1/32 s, one physics step each: times and stand-still sums are exact, so half a
    // second of standing is exactly 16 frames.
    private const float Frame = 1f / 32f;
    private const int ExpReward = 7;

    private readonly HeroRig hero = new();
    private readonly Estate estate = new("M1_cashier", State.NotAvailable) { ExpReward = ExpReward };
    private readonly PlayerLevel level = new(1, [0, 1000, 2000], NullLogger.Instance);
    private readonly BuyRect spot;
    /// <summary>
    /// Not readonly because tests put in a wallet with their own cash. That has to happen before
    /// Start, which hands the current one to the interactor.
    /// </summary>
    private Wallet wallet = new(0);

    public BuyRectInteractorTests()
    {
        hero.World.Time.FixedDeltaTime = Frame;
        new MiscStampels { cashflowVFX = CashflowTemplate.Cashflow }.Enable(hero.World);
        spot = PurchaseSpot.Build(hero.Scene.Create("Content"), "cashier_br", SpotKinds.Cashier);
    }

    public void Dispose() => hero.Dispose();

    /// <summary>
    /// Frame 16 opens the run with nothing paid, and from then on the share due is rounded up. For
    /// a price of 100, frame 17 owes 100/32 = 3.125, so 4 are paid and 96 remain; frame 48
    /// completes the second. For a price of 3, one frame owes 1, the second unit falls due after 11
    /// frames and the third after 22.
    /// </summary>
    public static TheoryData<string, int, int, string, int[]> Payments => new()
    {
        // Script: S n stands still for n frames, W n walks for n frames, +m adds m to the wallet;
        // the price left after each step of the script.
        { "the whole price within a second once the hero has stood still for half a second", 100, 100, "S15 S1 S1 S31", [100, 100, 96, 0] },
        { "the money runs out, more money resumes in a new run of what is left", 100, 30, "S16 S48 +70 S33", [100, 70, 70, 0] },
        { "a small price: nothing in the first still frame, all within the second", 3, 10, "S16 S1 S1 S1 S18 S1", [3, 2, 2, 2, 1, 0] },
        { "walking pauses the run, whose clock goes on: standing again catches up at once", 100, 100, "S16 S6 W64 S15 S1", [100, 81, 81, 81, 0] },
        { "a long stay on a large price does not overflow", 2_000_000_000, 1_000_000_000, "S16 S1 W96 S16", [2_000_000_000, 1_937_500_000, 1_937_500_000, 1_000_000_000] },
        { "no money, no payment", 50, 0, "S16 S64", [50, 50] },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void Pays_the_price_down_while_the_hero_stands_still(string name, int price, int cash, string script, int[] left)
    {
        // The name is there to label the case in the test results.
        _ = name;
        wallet = new Wallet(cash);
        var interactor = Start(price);

        var after = new List<int>();
        foreach (var step in script.Split(' '))
        {
            if (step[0] == '+') wallet.Add(ItemType.Currency, int.Parse(step[1..]));
            else Run(interactor, walking: step[0] == 'W', int.Parse(step[1..]));
            after.Add(estate.CurrentPrice!.Value[0].Count);
        }

        Assert.Equal(left, after);
        var bought = left[^1] == 0;
        // A script with a '+' is taken to add 70 in all, so a new case must keep to that sum. In
        // the second case 30 + 70 - (100 - 0) leaves 0.
        Assert.Equal(cash + (script.Contains('+') ? 70 : 0) - (price - left[^1]), wallet.GetCount(ItemType.Currency));
        Assert.Equal(bought ? State.Bought : State.CanBuy, estate.State);
        Assert.Equal(!bought, interactor.CanContinue);
        Assert.Equal(bought ? ExpReward : 0, level.Exp);
    }

    [Fact]
    public void Coming_back_to_a_half_paid_spot_starts_a_new_run_from_what_is_left()
    {
        wallet = new Wallet(100);
        var first = Start(100);
        // Sixteen frames open the run and eight more are a quarter of its second, so 25 of 100 are
        // paid.
        Run(first, walking: false, 16 + 8);
        Assert.Equal(75, estate.CurrentPrice!.Value[0].Count);
        first.OnStop();

        var second = new BuyRectInteractor(spot, hero.Steering, wallet, level);
        second.OnStart();
        // The hero has been standing all along, so the new run opens in its first frame, without
        // another half second of waiting, and that frame pays nothing.
        Run(second, walking: false, 1);
        Assert.Equal(75, estate.CurrentPrice.Value[0].Count);
        Run(second, walking: false, 16);
        // Half a second into a run of 75 owes 37.5, rounded up to 38. Had the run kept the old
        // start of 100, the sum would differ.
        Assert.Equal(75 - 38, estate.CurrentPrice.Value[0].Count);
        Run(second, walking: false, 16);

        Assert.Equal(State.Bought, estate.State);
        Assert.Equal(ExpReward, level.Exp);
    }

    /// <summary>
    /// What is due is the share of the starting amount for the elapsed time, less what was already
    /// paid, kept between 0 and the remaining count. With a start of 10 and 4 left, 6 are paid but
    /// just 5 owed at half a second, so the result is 0, not -1. The last two rows reach products
    /// far beyond the range of an int.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0.5, 5)]
    [InlineData(10, 4, 0.5, 0)]
    [InlineData(10, 10, 3.0, 10)]
    [InlineData(int.MaxValue, int.MaxValue, 1e9, int.MaxValue)]
    [InlineData(int.MaxValue, 1, 1e9, 1)]
    public void What_a_line_owes_stays_within_what_is_left(int start, int count, double elapsed, int due) =>
        Assert.Equal(due, BuyRectInteractor.Due(count, start, elapsed));

    [Fact]
    public void The_cash_stream_flows_from_above_the_hero_to_the_spot_until_the_money_runs_out_and_stays_off_on_resuming()
    {
        spot.Transform.Position = new Vector3(2f, 0f, 1f);
        wallet = new Wallet(30);
        var interactor = Start(100);
        // The stream already flows after two frames, well before the first payment.
        Run(interactor, walking: false, 2);
        var stream = Stream()!;

        Assert.True(IsFlowing(stream));
        Assert.Equal(hero.Transform.Position + Vector3.UnitY, stream.sourceAttacher.Transform.Position);
        Assert.Equal(spot.Transform.Position, stream.destinationAttacher.Transform.Position);

        // With the two frames before, this makes 64. The 30 in the wallet run out at frame 26,
        // where 100 × 10/32 would call for 32.
        Run(interactor, walking: false, 14 + 48);
        Assert.Equal(0, wallet.GetCount(ItemType.Currency));
        Assert.False(IsFlowing(stream));

        // With the stream off its start stays put, however the hero moves.
        var start = stream.sourceAttacher.Transform.Position;
        hero.Transform.Position += new Vector3(3f, 0f, 0f);
        Run(interactor, walking: false, 2);
        Assert.Equal(start, stream.sourceAttacher.Transform.Position);

        wallet.Add(ItemType.Currency, 70);
        // One frame opens a new run of the remaining 70 and 32 frames pay it.
        Run(interactor, walking: false, 33);
        Assert.Equal(State.Bought, estate.State);
        Assert.False(IsFlowing(stream));
    }

    [Fact]
    public void Stopping_releases_the_stream_once_its_last_note_has_landed()
    {
        wallet = new Wallet(100);
        var interactor = Start(100);
        Run(interactor, walking: false, 20);
        var stream = Stream()!;
        // Notes must be in flight when the interactor stops, or the check that the stream outlives
        // the stop would have nothing to wait for.
        Assert.True(stream.particles.Sum(p => p.ParticleCount) > 0);

        interactor.OnStop();
        Run(interactor, walking: false, 1);
        Assert.True(stream.SceneObject.IsAlive(), "the notes in flight land before the stream goes");
        Run(interactor, walking: false, 32);

        // The old stream has to be gone here, so that the one found after the second start is sure
        // to be new.
        Assert.Null(Stream());
        // A second interaction makes a stream of its own.
        var second = new BuyRectInteractor(spot, hero.Steering, wallet, level);
        second.OnStart();
        Assert.NotNull(Stream());
    }

    private CashflowVFX? Stream() => hero.World.Scenes.FindFirst<CashflowVFX>();

    /// <summary>
    /// Asks whether anything is still being emitted; notes already in the air don't count as
    /// flowing.
    /// </summary>
    private static bool IsFlowing(CashflowVFX stream) => stream.particles.Any(p => p.IsEmitting);

    /// <summary>
    /// The estate begins as NotAvailable without a price set here, so both are settled before the
    /// spot and the interactor get to see it.
    /// </summary>
    private BuyRectInteractor Start(int price)
    {
        estate.InitPrice(EstateSheet.CashPrice(price));
        estate.SetBuyState();
        spot.Init(estate);
        var interactor = new BuyRectInteractor(spot, hero.Steering, wallet, level) { Owner = hero.Steering };
        interactor.OnStart();
        return interactor;
    }

    private void Run(BuyRectInteractor interactor, bool walking, int frames) => hero.Drive(interactor, walking, frames);
}
