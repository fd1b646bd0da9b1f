/*
 * Each frame chooses a guest afresh and advances the progress stored on that guest, so the
 * interactor itself keeps no state between frames. When the choice moves to another guest or the
 * interaction stops, the earlier guest keeps its partial progress and its bar, and later service
 * resumes from there.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.AI.AIInteractable;
using Mall.Game.Characters;
using Mall.Game.Rooms;
using Mall.Game.UI.Factories;

namespace Mall.Game.InteractableEnvironment.Interactors;

/// <summary>
/// Serves the nearest seated guest in front of the server at a stall. A guest already served
/// waits for its pay node and is passed over, so the next seated guest is served meanwhile.
/// </summary>
public sealed class StallServiceInteractor(StallServicePoint target, ITransformAttachedProgressBarFactory serviceBarFactory, Transform playerTransform, float serviceTime)
    : Interactor<StallServicePoint>(target)
{
    private static readonly Vector3 BarOffset = new(0f, 2f, 0f);

    public override void OnStart()
    {
    }

    public override void OnUpdate()
    {
        if (Choose() is not { Owner: { } guest }) return;
        if (!guest.IsServiceBarAttached) AttachBar(guest);
        // The factor works as a rate, not a duration: at 2, a 0.25 s frame adds 0.5, so service
        // takes half a second.
        guest.ServiceProgress = Math.Min(1f, guest.ServiceProgress + (Target.World.Time.DeltaTime * serviceTime));
        if (guest.ServiceProgress >= 1f && guest.RemoveServiceBar() is { } bar) serviceBarFactory.TakeBack(bar);
    }

    public override void OnStop()
    {
    }

    private GuestServicePoint? Choose()
    {
        var from = playerTransform.Position;
        var forward = Normalised(playerTransform.Forward);
        GuestServicePoint? chosen = null;
        var best = float.MaxValue;
        foreach (var point in Target.Stall.servicePoints)
        {
            // Sitting is tested first because the owner is dereferenced right after it.
            if (!point.IsGuestSitting || point.Owner!.ServiceProgress >= 1f) continue;
            // Keeps points less than 90 degrees off the facing direction; one at the server's own
            // position gives 0 and is skipped.
            if (Vector3.Dot(forward, Normalised(point.Position - from)) <= 0f) continue;
            var distance = Vector3.Distance(point.Position, from);
            if (distance >= best) continue;
            best = distance;
            chosen = point;
        }

        return chosen;
    }

    private void AttachBar(Guest guest)
    {
        var stall = Target.Stall;
        // Checked before a bar is taken, so a throw leaves none checked out.
        var icon = stall.resourceIcon ?? throw new InvalidOperationException($"The stall {stall.Name} has no service icon.");
        var bar = serviceBarFactory.Get();
        guest.AttachServiceBar(bar);
        bar.Show(icon, stall.resourceIconBg, guest.Transform, BarOffset);
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN, which passes the caller's "&lt;= 0" rejection.
    /// </summary>
    private static Vector3 Normalised(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
}
