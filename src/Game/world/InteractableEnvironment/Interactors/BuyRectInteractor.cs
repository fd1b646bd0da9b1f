using System.Numerics;
using Mall.Game.Characters;
using Mall.Game.Estates;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Utility;
using Mall.Game.VFX;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Pays a purchase spot's price from the wallet while the hero stands still on it: after half a
/// second of standing, a run pays every price line at its full start count per second, rounded
/// up, so any price is paid within a second. Walking pauses the payment but not the run's clock,
/// so standing still again catches up at once. When the money runs out the run ends and the cash
/// stream stops, and the next still frame starts a new one from what is left. Buying the estate
/// grants its experience and ends the interaction.
/// </summary>
public sealed class BuyRectInteractor(BuyRect target, ControllingByPlayer controllingByPlayer, Wallet wallet, PlayerLevel playerLevel)
    : Interactor<BuyRect>(target)
{
    /// <summary>How long the hero must stand still before paying starts.</summary>
    public const float StandStillTime = 0.5f;

    private readonly Dictionary<ItemType, int> startPriceCount = [];
    /// <summary>This frame's payment, a line per price line; kept from frame to frame so paying allocates nothing.</summary>
    private Item[] payment = [];
    private Estate? estate;
    private CashflowVFX? vfx;

    /// <summary>When the current run started, in game seconds; null while no run goes on (0 is a time like any other).</summary>
    private double? startPurchasingTime;

    public override void OnStart()
    {
        startPurchasingTime = null;
        vfx = MakeStream();
        vfx.Show(controllingByPlayer.Transform, Vector3.UnitY, Target.Transform);
        estate = Target.Estate;
        estate.StateChanged += OnEstateStateChanged;
    }

    public override void OnUpdate()
    {
        if (controllingByPlayer.ElapsedWithoutMoving < StandStillTime || estate?.CurrentPrice is not { } price) return;
        var now = Target.World.Time.Time;
        if (startPurchasingTime == null)
        {
            startPurchasingTime = now;
            startPriceCount.Clear();
            foreach (var line in price.Value) startPriceCount[line.Type] = line.Count;
        }

        var elapsed = now - startPurchasingTime.Value;
        var lines = price.Value;
        if (payment.Length != lines.Length) payment = [.. lines.Select(_ => new Item())];
        var paidAny = false;
        var ranOut = true;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var due = Due(line.Count, startPriceCount.GetValueOrDefault(line.Type, line.Count), elapsed);
            var pay = Math.Min(wallet.GetCount(line.Type), due);
            payment[i].Type = line.Type;
            payment[i].Count = Math.Max(pay, 0);
            if (pay > 0)
            {
                paidAny = true;
                wallet.Add(line.Type, -pay);
            }

            if (wallet.GetCount(line.Type) + pay >= due) ranOut = false;
        }

        if (paidAny) price.Invest(payment, Target.World.Log);
        else if (ranOut)
        {
            startPurchasingTime = null;
            vfx?.Hide();
        }
    }

    public override void OnStop()
    {
        vfx?.Release();
        vfx = null;
        if (estate != null) estate.StateChanged -= OnEstateStateChanged;
    }

    /// <summary>
    /// What a line owes now: what the run should have paid after <paramref name="elapsed"/>
    /// seconds at <paramref name="start"/> items per second, less what it has paid, within
    /// 0..<paramref name="count"/>. Worked out in doubles: a long stay times a large price does
    /// not fit in an int.
    /// </summary>
    public static int Due(int count, int start, double elapsed)
    {
        var alreadyPaid = (double)start - count;
        var due = Math.Ceiling(elapsed * start) - alreadyPaid;
        return (int)Math.Clamp(due, 0d, Math.Max(count, 0));
    }

    private CashflowVFX MakeStream()
    {
        var template = MiscStampels.Instance?.cashflowVFX
            ?? throw new InvalidOperationException("The cash stream's template is not registered: MiscStampels must be loaded before the first purchase.");
        return Target.World.Instantiate(template).GetComponent<CashflowVFX>()
            ?? throw new InvalidOperationException($"The cash stream's template {template} has no {nameof(CashflowVFX)} on its root.");
    }

    private void OnEstateStateChanged(State current, State previous)
    {
        if (current != State.Bought) return;
        playerLevel.AddExp(estate!.ExpReward);
        CanContinue = false;
    }
}
