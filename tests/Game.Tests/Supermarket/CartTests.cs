/*
 * Walks a spawned guest through life with a cart, which touches two things separately: the hands,
 * whose middle position the cart takes over, and the walker, which ToggleCartNavMeshAgent swaps
 * between the guest's plain agent and a cart agent. The mover holds whichever agent is current,
 * and a walk under way must survive the swap. Removing the cart undoes both sides. The constructor
 * prepares the guest for each test, and frames are run after a swap before its result is checked.
 */
using System.Numerics;
using Mall.Content.Items;
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.AI.Supermarket;
using Mall.Game.Characters;
using Mall.Game.Items;
using Mall.Game.Misc;
using Mall.Game.Tests.Guests;

namespace Mall.Game.Tests.Supermarket;

/// <summary>A real guest taking, pushing and leaving a shopping cart.</summary>
public sealed class CartTests : IDisposable
{
    private static readonly Vector3 Destination = new(0f, 0f, 6f);

    private readonly GuestScene scene = new();
    private readonly Guest guest;
    private readonly Hands hands;
    private readonly ControllingByNavMesh mover;
    private readonly SimpleNavMeshAgent plain;
    /// <summary>
    /// Keeps each answer to SetDestination, so a walk that reports twice or reports failure shows
    /// up in the list.
    /// </summary>
    private readonly List<bool> answers = [];

    /// <summary>
    /// The graph has only a start node, so the guest does nothing on its own and walks only where a
    /// test sends it. Two frames run before its parts are looked up.
    /// </summary>
    public CartTests()
    {
        var g = new GraphBuilder("Idle");
        g.Add<GraphStart>();
        guest = scene.Spawn(g.Build(), Vector3.Zero);
        scene.Host.RunFrames(2);
        hands = guest.GetComponent<GameObjectContext>()!.Container.Resolve<Hands>();
        mover = guest.GetComponent<ControllingByNavMesh>()!;
        plain = guest.GetComponent<SimpleNavMeshAgent>()!;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looked up anew on each read, because the component comes and goes with the toggle; null
    /// means the guest walks without a cart agent.
    /// </summary>
    private CartNavMeshAgent? CartAgent => guest.GetComponent<CartNavMeshAgent>();

    /// <summary>
    /// Attaches the cart to the hands only. The walker stays as it is until a test calls
    /// ToggleCartNavMeshAgent.On.
    /// </summary>
    private Cart TakeCart()
    {
        var cart = scene.Host.World.Instantiate(CartTemplate.Prefab).GetComponent<Cart>()!;
        cart.AttachToHands(hands, guest.Transform);
        return cart;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_walkers_mid_walk_goes_on_to_the_same_destination_at_the_same_speed(bool withCart)
    {
        plain.Speed = 1.7f;
        mover.SetDestination(Destination, answers.Add);
        scene.Host.RunFrames(20);
        ToggleCartNavMeshAgent.On(guest);
        // Off follows On within the same frame, so in this case the destination and speed have to
        // pass to the cart agent and back before either has walked a step.
        if (!withCart) ToggleCartNavMeshAgent.Off(guest);
        scene.Host.RunFrames(1);

        Assert.Equal(!withCart, plain.Enabled);
        Assert.Equal(withCart, CartAgent != null);
        if (withCart) Assert.Equal(1.7f, CartAgent!.Speed);
        Assert.Same(withCart ? CartAgent : plain, mover.Agent);
        Assert.True(mover.Agent.IsMoving);
        Assert.True(scene.Host.RunUntil(() => answers.Count > 0, 900));
        // A single true means the swap neither ended the walk early as failed nor made it answer a
        // second time.
        Assert.Equal([true], answers);
        Assert.InRange(Vector3.Distance(Destination, guest.Transform.Position), 0f, 0.3f);
    }

    [Fact]
    public void Goods_taken_land_in_the_cart_s_basket_and_the_hands_stay_free()
    {
        var cart = TakeCart();
        var item = scene.Scene.Create("Goods").AddComponent(new PhysicItem { Type = ItemType.Cans, GuestHand = HandType.MiddlePosition });

        hands.PutItem(item);

        Assert.Same(cart.itemsContainer, item.Transform.Parent);
        Assert.Same(guest.Transform, cart.Transform.Parent);
        // The offset is measured in the guest's own space on the cart's first child, so it holds
        // wherever the guest stands or faces.
        Assert.Equal(new Vector3(0f, 0f, 0.42f), guest.Transform.InverseTransformPoint(cart.Transform.GetChild(0).Position));
        Assert.False(hands.IsHandHasCargo(HandType.LeftHand) || hands.IsHandHasCargo(HandType.RightHand));
    }

    [Fact]
    public void Leaving_the_cart_returns_its_goods_frees_the_middle_hand_and_walks_on_with_the_guest_s_own_walker()
    {
        TakeCart();
        ToggleCartNavMeshAgent.On(guest);
        var returned = new List<PhysicItem>();
        for (var i = 0; i < 2; i++)
            hands.PutItem(scene.Scene.Create("Goods").AddComponent(new PhysicItem { Type = ItemType.Cans, GuestHand = HandType.MiddlePosition, UtilizeCallbackDoNotCall = returned.Add }));

        RemoveMarketCart.Remove(guest, hands);
        scene.Host.RunFrames(1);

        Assert.Equal(2, returned.Count);
        Assert.Equal(0, hands.CountItems(HandType.MiddlePosition));
        // Without a cart, the middle position is again the midpoint between the two hands.
        Assert.Equal((hands.GetPosition(HandType.LeftHand) + hands.GetPosition(HandType.RightHand)) * 0.5f, hands.GetPosition(HandType.MiddlePosition));
        Assert.Null(guest.GetComponentInChildren<Cart>());
        Assert.Null(CartAgent);
        Assert.True(plain.Enabled);
        Assert.Same(plain, mover.Agent);

        // Once more with nothing left to remove: still fine.
        RemoveMarketCart.Remove(guest, hands);
        ToggleCartNavMeshAgent.Off(guest);
        scene.Host.RunFrames(1);
        Assert.Same(plain, mover.Agent);
    }
}
