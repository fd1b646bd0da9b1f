using Mall.Engine.Animation;

namespace Mall.Game.Items;

/// <summary>How a payment looks as cash (settings asset).</summary>
public sealed class CurrencySettings
{
    /// <summary>Maps an amount of money to the number of cash items that stand for it.</summary>
    public AnimationCurve MultiplierCurve = AnimationCurve.Constant(0f, 1f, 1f);
}
