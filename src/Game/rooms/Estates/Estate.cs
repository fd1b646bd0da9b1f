using System.Text.Json.Serialization;
using Mall.Game.Items;

namespace Mall.Game.Estates;

/// <summary>
/// Anything the player buys with cash: a room, or an object inside a business. Its current price
/// is paid down item by item; once it is empty the estate is bought.
/// </summary>
[JsonConverter(typeof(EstateRecordConverter))]
public sealed class Estate
{
    /// <summary>Order group in which the estate opens; 0 when the sheet has no row for it.</summary>
    public int Order;

    /// <summary>The estate must be bought before the next order group opens.</summary>
    public bool Required;

    /// <summary>The estate order never opens this estate; something else does.</summary>
    public bool IgnoreQueue;

    /// <summary>Experience granted when the estate is bought.</summary>
    public int ExpReward;

    /// <summary>The sheet's price in currency units, the source of every start price.</summary>
    public int temp_Price;

    public Estate(string key, State startState)
    {
        Key = key;
        State = startState;
    }

    public Estate(string key, Price startPrice, Price currentPrice, State startState)
    {
        Key = key;
        StartPrice = startPrice;
        CurrentPrice = currentPrice;
        State = startState == State.CanBuy && currentPrice.IsEmpty() ? State.Bought : startState;
        currentPrice.Changed += OnPriceChanged;
    }

    public string Key { get; }

    public State State { get; private set; }

    /// <summary>The full price; null until priced.</summary>
    public Price? StartPrice { get; private set; }

    /// <summary>What is still to pay; null until priced.</summary>
    public Price? CurrentPrice { get; private set; }

    /// <summary>Raised with (current, previous) after a real change of <see cref="State"/>, which handlers already read.</summary>
    public event Action<State, State>? StateChanged;

    /// <summary>
    /// Raised after the state or the price changed, before the state change is announced, so the
    /// estate store writes it even when a handler of the announcement fails.
    /// </summary>
    internal event Action? Modified;

    /// <summary>Prices the estate afresh; the state stays as it is, even for an empty price.</summary>
    public void InitPrice(Price startPrice)
    {
        // The dropped price must not steer the estate any more if someone still pays into it.
        if (CurrentPrice != null) CurrentPrice.Changed -= OnPriceChanged;
        StartPrice = startPrice;
        CurrentPrice = startPrice.DeepClone();
        CurrentPrice.Changed += OnPriceChanged;
        Modified?.Invoke();
    }

    public void OnPriceChanged()
    {
        if (CurrentPrice is { } price && price.IsEmpty() && SetState(State.Bought)) return;
        Modified?.Invoke();
    }

    public void Buy() => SetState(State.Bought);

    public void SetBuyState() => SetState(State.CanBuy);

    public void ChangeState(State state) => SetState(state);

    public override string ToString() => $"{Key} ({State})";

    private bool SetState(State state)
    {
        var previous = State;
        if (previous == state) return false;
        State = state;
        Modified?.Invoke();
        StateChanged?.Invoke(state, previous);
        return true;
    }
}
