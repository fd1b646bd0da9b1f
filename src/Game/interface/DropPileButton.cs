using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Characters;
using R3;

/// <summary>Throws away everything in the hero's hands; shown and usable only while the hands hold something that has landed.</summary>
public sealed class DropPileButton : Component
{
    public CanvasGroup canvasGroup = null!;

    /// <summary>The button whose click empties the hands; the one on this object when unset.</summary>
    public Button? button;

    private Hero hero = null!;
    private IDisposable? subscription;

    [Inject]
    public void Construct(Hero hero) => this.hero = hero;

    public void OnClick() => hero.DropHands();

    public void UpdateState(int count)
    {
        var shown = count > 0;
        canvasGroup.Alpha = shown ? 1f : 0f;
        canvasGroup.BlocksRaycasts = shown;
        canvasGroup.Interactable = shown;
    }

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        if (button != null) button.OnClick += OnClick;
        subscription = hero.HandsPile.Count.Subscribe(UpdateState);
    }

    protected override void OnDestroy()
    {
        subscription?.Dispose();
        if (button != null) button.OnClick -= OnClick;
    }
}
