using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Misc;

namespace Mall.Game.AI.Supermarket;

/// <summary>Gives the guest a new cart to push: it stands in front of the guest and its basket takes the goods of the middle hand.</summary>
public sealed class TakeMarketCart : Node
{
    /// <summary>The cart every guest of this graph takes.</summary>
    public Prefab cartStampel = null!;

    private Transform characterTransform = null!;
    private Hands hands = null!;
    private FlowOutput done = null!;

    [Inject]
    public void Construct(Transform characterTransform, Hands hands)
    {
        this.characterTransform = characterTransform;
        this.hands = hands;
    }

    protected override void DeclarePorts()
    {
        done = AddFlowOutput("Done");
        AddFlowInput("In", () =>
        {
            var cart = characterTransform.SceneObject.World.Instantiate(cartStampel).GetComponent<Cart>()
                ?? throw new InvalidOperationException($"Node {this}: the template {cartStampel.Name} has no cart.");
            cart.AttachToHands(hands, characterTransform);
            done.Call();
        });
    }
}
