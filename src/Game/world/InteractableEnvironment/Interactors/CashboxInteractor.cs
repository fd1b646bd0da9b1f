using System.Numerics;
using Mall.Game.Characters;
using Mall.Game.UI.Factories;
using Mall.Game.Utility;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Serves the guest at the front of a cash desk's queue: a bar over it fills in a second. A guest
/// already served (progress 1) waits for its own pay node and is never served again, so it can
/// neither be charged twice nor hold up the guest behind it.
/// </summary>
public sealed class CashboxInteractor(Cashbox target, ITransformAttachedProgressBarFactory serviceBarFactory) : Interactor<Cashbox>(target)
{
    private const float HeadRange = 1f;
    private static readonly Vector3 BarOffset = new(0f, 2f, 0f);

    private float timer;

    public override void OnStart() => timer = 0f;

    public override void OnUpdate()
    {
        if (!Target.guestsQueue.Peek(out var guest, HeadRange) || guest == null) return;
        if (!guest.IsNeedService || guest.ServiceProgress >= 1f) return;
        if (!guest.IsServiceBarAttached) AttachBar(guest);
        timer += Target.World.Time.DeltaTime;
        guest.ServiceProgress = timer;
        if (timer < 1f) return;
        guest.ServiceProgress = 1f;
        if (guest.RemoveServiceBar() is { } bar) serviceBarFactory.TakeBack(bar);
        timer = 0f;
    }

    public override void OnStop()
    {
    }

    private void AttachBar(Guest guest)
    {
        var bar = serviceBarFactory.Get();
        guest.AttachServiceBar(bar);
        var stampels = MiscStampels.Instance;
        var icon = Target.resourceIcon ?? stampels?.CashierForeground ?? throw new InvalidOperationException($"The cash desk {Target.Name} has no icon and no cashier icon is registered.");
        bar.Show(icon, Target.resourceIconBg ?? stampels?.CashierBackground, guest.Transform, BarOffset);
    }
}
