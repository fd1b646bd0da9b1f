/*
 * Each PlusMoney call pops an icon from the pool, places it at the screen projection of the world
 * point, and runs a scale tween and a move tween side by side for the same random time. The wallet
 * changes only in the completion callback, after the icon has gone back to the pool, so calls may
 * overlap, each with its own icon and amount.
 */
using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;
using Mall.Engine.UI;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.UI;

namespace Mall.Game.Cleaning;

/// <summary>
/// Flies a cash icon from a point of the world to the money display and credits the money when
/// it lands, so the counter rises as the icons arrive.
/// </summary>
public sealed class MoneyTransitionToUI : Component
{
    public const float IconStartScale = 0.2f;

    private CashCounter cashCounter = null!;
    private Wallet wallet = null!;
    private RectPool pool = null!;

    [Inject]
    public void Construct(CashCounter cashCounter, Wallet wallet, RectPool pool)
    {
        this.cashCounter = cashCounter;
        this.wallet = wallet;
        this.pool = pool;
    }

    public void PlusMoney(int value, Vector3 startPoint)
    {
        var icon = pool.Pop(cashCounter.Transform);
        var rect = icon.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"The cash icon {icon} has no {nameof(RectTransform)}.");
        var camera = Camera.Main(World);
        // With no main camera the flight starts from the screen's zero point.
        var screen = camera == null ? Vector3.Zero : camera.WorldToScreenPoint(startPoint);
        rect.Position = new Vector2(screen.X, screen.Y);
        // A reused icon still has the full scale its last flight ended at, so each flight sets the
        // small one again.
        icon.Transform.LocalScale = new Vector3(IconStartScale);
        var flight = World.Random.Range(0.6f, 0.8f);
        var target = cashCounter.Image.SceneObject.GetComponent<RectTransform>();
        World.Tweens.Scale(icon.Transform, Vector3.One, flight).SetTarget(icon.SceneObject);
        // The tween works on Vector3 while the rect holds a Vector2, so z is padded with 0 and
        // dropped again.
        var move = World.Tweens.To(
            () => new Vector3(rect.Position, 0f),
            p => rect.Position = new Vector2(p.X, p.Y),
            target == null ? Vector3.Zero : new Vector3(target.GetScreenRect().Center, 0f),
            flight).SetTarget(icon.SceneObject);
        World.Tweens.CreateSequence().Append(move).SetTarget(icon.SceneObject).OnComplete(() =>
        {
            icon.ReturnToPool();
            wallet.Add(ItemType.Currency, value);
        });
    }
}
