using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Utility;
using Text = Mall.Engine.UI.Text;

namespace Mall.Game.UI;

/// <summary>The money display: follows the wallet's cash live. Its icon is where flying money lands.</summary>
public sealed class CashCounter : Component
{
    public Text label = null!;
    public Transform dollarImage = null!;

    private Wallet wallet = null!;
    private bool subscribed;

    /// <summary>The dollar icon, the target of money flights.</summary>
    public Transform Image => dollarImage;

    [Inject]
    public void Construct(Wallet wallet) => this.wallet = wallet;

    public void OnValueChanged(ItemType type, int value, int prevValue)
    {
        if (type == ItemType.Currency) label.Value = value.FormatNumber();
    }

    protected override void Start()
    {
        wallet.Changed += OnValueChanged;
        subscribed = true;
        label.Value = wallet.GetCount(ItemType.Currency).FormatNumber();
    }

    protected override void OnDestroy()
    {
        if (subscribed) wallet.Changed -= OnValueChanged;
    }
}
