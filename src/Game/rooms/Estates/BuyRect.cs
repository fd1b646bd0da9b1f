using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Routines;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;
using Mall.Game.Items;
using R3;

namespace Mall.Game.Estates;

/// <summary>
/// A purchase spot on the floor of a business: while its estate can be bought it shows the
/// estate's label, icon and remaining price and lets the hero pay there; otherwise it hides.
/// It never appears under the hero's feet: it waits until the hero has stepped off its circle.
/// </summary>
public sealed partial class BuyRect : Component
{
    /// <summary>The layer of the hero, whom a spot waits for to step off before appearing.</summary>
    public const string PlayerLayer = TagsAndLayers.PlayerLayer;

    /// <summary>How long a spot waits after the hero has stepped off before it appears.</summary>
    public const float AppearDelay = 0.25f;

    public BuyRectData? RectData;

    /// <summary>Holder of the spot's picture, built from <see cref="BuyRectData.Icon"/>.</summary>
    public Transform? icon;

    public WorldText? label;
    public WorldText? priceLabel;

    /// <summary>The spot's trigger; live only while the spot is visible.</summary>
    public SphereCollider rectCollider = null!;

    /// <summary>The frame that bounces while the spot is visible.</summary>
    public Transform? border;

    /// <summary>Root of the visible parts; active only while the spot is visible.</summary>
    public Transform graphic = null!;

    /// <summary>Seconds of one half-cycle of the border's bounce.</summary>
    public float bounceTime = 1f;

    private readonly ReactiveProperty<States> state = new(States.Hided);
    private readonly Collider[] overlapBuffer = new Collider[1];
    private IDisposable? stateSubscription;
    private Tween? bounce;
    private Vector3? borderDefaultScale;
    private Routine? showing;
    private Estate? estate;
    private Price? pricedBy;

    public enum States
    {
        Hided = 0,
        Visible = 1,
        ShowingProcess = 2,
    }

    /// <summary>The estate paid on this spot; the room hands it over when the business is built.</summary>
    public Estate Estate => estate ?? throw new InvalidOperationException($"The purchase spot {Name} has no estate yet.");

    /// <summary>Whether <see cref="Init"/> has handed the spot its estate.</summary>
    public bool HasEstate => estate != null;

    public ReadOnlyReactiveProperty<States> SpotState => state;

    public void Init(Estate estate)
    {
        ArgumentNullException.ThrowIfNull(estate);
        Detach();
        this.estate = estate;
        pricedBy = estate.CurrentPrice;
        if (pricedBy != null) pricedBy.Changed += UpdatePriceLabel;
        UpdatePriceLabel();
        SetData();
        estate.StateChanged += UpdateState;
        UpdateState(estate.State, estate.State);
    }

    public void Show()
    {
        if (!CanShow()) return;
        state.Value = States.ShowingProcess;
        showing = StartRoutine(Appear());
    }

    public void ShowForced()
    {
        graphic.SceneObject.SetActive(true);
        rectCollider.Enabled = true;
        state.Value = States.Visible;
    }

    public void HideForced()
    {
        StopRoutine(showing);
        showing = null;
        bounce?.Kill();
        bounce = null;
        graphic.SceneObject.SetActive(false);
        rectCollider.Enabled = false;
        if (borderDefaultScale is { } scale && border != null) border.LocalScale = scale;
        state.Value = States.Hided;
    }

    public void Hide() => HideForced();

    public bool CanShow() => state.Value == States.Hided && estate?.State == State.CanBuy;

    public void SetData()
    {
        if (label != null) label.Text = RectData?.Label ?? string.Empty;
        if (icon == null) return;
        // A spot handed new data drops the picture of the old data.
        foreach (var child in icon.Children.ToArray()) child.SceneObject.Destroy();
        if (RectData?.Icon is { } picture) World.Instantiate(picture, icon);
    }

    public void UpdatePriceLabel()
    {
        if (priceLabel != null) priceLabel.Text = estate?.CurrentPrice?.ToString() ?? string.Empty;
    }

    public void UpdateState(State estateState, State prevState)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        switch (estateState)
        {
            case State.NotAvailable or State.Bought: HideForced(); break;
            case State.CanBuy: Show(); break;
        }
    }

    protected override void Awake()
    {
        stateSubscription = state.Subscribe(OnStateChanged);
        HideForced();
    }

    /// <summary>
    /// Changes that arrived while the spot was switched off were ignored; the spot catches up
    /// with its estate when it is switched on again, or a spot that became buyable meanwhile
    /// would stay hidden until some later change.
    /// </summary>
    protected override void OnEnable()
    {
        if (estate != null) UpdateState(estate.State, estate.State);
    }

    protected override void OnDisable()
    {
        // The appear routine dies with the object; a later Show starts afresh.
        showing = null;
        if (state.Value == States.ShowingProcess) state.Value = States.Hided;
    }

    protected override void OnDestroy()
    {
        Detach();
        stateSubscription?.Dispose();
        state.Dispose();
    }

    private void Detach()
    {
        if (estate != null) estate.StateChanged -= UpdateState;
        if (pricedBy != null) pricedBy.Changed -= UpdatePriceLabel;
        pricedBy = null;
    }
}
