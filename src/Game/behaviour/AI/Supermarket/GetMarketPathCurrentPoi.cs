using Mall.Engine.Graphs;
using Mall.Game.AI.AIInteractable;

namespace Mall.Game.AI.Supermarket;

/// <summary>The point a supermarket route leads to next.</summary>
public sealed class GetMarketPathCurrentPoi : CallableFunctionNode<PointOfInterest, MarketPath>
{
    public override PointOfInterest Invoke(MarketPath a) => a.GetCurrentPointOfInterest();
}
