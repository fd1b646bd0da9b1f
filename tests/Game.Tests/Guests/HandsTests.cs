/*
 * Checks what a guest carries and how its animator shows it, using a guest made by the real
 * factory. The constructor spawns it with a graph that holds just a start node, so no node moves
 * it, then takes its Hands and its view. Tests put items in and take them out through Hands, then
 * read the effect from the item's transform, the stack counts and the animator's parameters and
 * layer weights. The last test attaches a cart, which takes over the middle position.
 */
using System.Numerics;
using Mall.Engine.Graphs;
using Mall.Engine.Injection;
using Mall.Game.Characters;
using Mall.Game.Items;

namespace Mall.Game.Tests.Guests;

/// <summary>A real guest's hands: stacks per hand and the animator's cargo bools and arm layers.</summary>
public sealed class HandsTests : IDisposable
{
    private readonly GuestScene scene = new();
    private readonly Guest guest;
    private readonly Hands hands;
    private readonly CharacterView view;

    public HandsTests()
    {
        var g = new GraphBuilder("Idle");
        g.Add<GraphStart>();
        guest = scene.Spawn(g.Build(), new Vector3(1f, 0f, 2f));
        scene.Host.RunFrames(2);
        // Hands comes from the guest's own container, not the scene's, so it is the instance that
        // belongs to this guest.
        hands = guest.GetComponent<GameObjectContext>()!.Container.Resolve<Hands>();
        view = guest.GetComponentInChildren<CharacterView>()!;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The key is the side's prefix in the parameter names, so "Left" reads LeftHandCargo and
    /// LeftLargeCargo; the layer passed in must be that of the same side.
    /// </summary>
    private (bool Cargo, bool Large, float Weight) Hand(string key, int layer) =>
        (view.animator.Parameters.GetBool(key + "HandCargo"), view.animator.Parameters.GetBool(key + "LargeCargo"), view.animator.GetLayerWeight(layer));

    private PhysicItem Item(HandType hand, ItemType type = ItemType.ClothesA) =>
        scene.Scene.Create("Item").AddComponent(new PhysicItem { Type = type, GuestHand = hand, pivotOffsetForGuests = new Vector3(0f, 0.1f, 0f) });

    [Fact]
    public void Empty_hands_lower_both_arms_and_the_middle_lies_halfway_between_the_hands()
    {
        Assert.Equal((false, false, 0f), Hand("Left", Hands.LeftHandLayer));
        Assert.Equal((false, false, 0f), Hand("Right", Hands.RightHandLayer));
        var middle = (hands.GetPosition(HandType.LeftHand) + hands.GetPosition(HandType.RightHand)) * 0.5f;
        Assert.Equal(middle, hands.GetPosition(HandType.MiddlePosition));
        // If both hands lay at one point, the halfway check above would hold for any mix of them,
        // so they must differ.
        Assert.NotEqual(hands.GetPosition(HandType.LeftHand), hands.GetPosition(HandType.RightHand));
    }

    [Fact]
    public void Items_go_into_their_hand_raising_that_arm_and_taking_leaves_the_arm_up_until_the_next_put()
    {
        var left = Item(HandType.LeftHand);
        hands.PutItem(left);
        Assert.Equal((true, true, 1f), Hand("Left", Hands.LeftHandLayer));
        Assert.Equal((false, false, 0f), Hand("Right", Hands.RightHandLayer));
        Assert.Same(hands.GetHandContainer(HandType.LeftHand), left.Transform.Parent);
        // The first item of a stack sits at its own pivot offset from the hand container.
        Assert.Equal(new Vector3(0f, 0.1f, 0f), left.Transform.LocalPosition);

        hands.PutItem(Item(HandType.RightHand));
        var top = Item(HandType.RightHand);
        hands.PutItem(top);
        // A hand is a stack: the item put in last comes out first and is detached from the hand.
        Assert.Same(top, hands.TakeItem(HandType.RightHand));
        Assert.Null(top.Transform.Parent);
        Assert.Equal(1, hands.CountItems(HandType.RightHand));
        hands.TakeItem(HandType.RightHand);
        Assert.Null(hands.TakeItem(HandType.RightHand));
        // The right hand is empty by now, and a take on it has returned null, yet the arm is still
        // up because taking does not refresh the animator.
        Assert.True(Hand("Right", Hands.RightHandLayer).Cargo);

        hands.PutItem(Item(HandType.LeftHand));
        // A put into the left hand refreshes both arms, which is what finally lowers the empty
        // right one.
        Assert.Equal((false, false, 0f), Hand("Right", Hands.RightHandLayer));
        Assert.Equal(2, hands.CountItems(HandType.LeftHand));
    }

    [Fact]
    public void A_new_guest_wanders_waits_for_no_service_and_keeps_a_progress_with_no_bar()
    {
        Assert.True(guest.IsEnabledRandomPOIMode);
        Assert.False(guest.IsNeedService);
        // Progress is stored on the guest itself, so it can be set and read with no bar attached,
        // and removing a missing bar gives null.
        guest.ServiceProgress = 0.4f;
        Assert.Equal(0.4f, guest.ServiceProgress);
        Assert.False(guest.IsServiceBarAttached);
        Assert.Null(guest.RemoveServiceBar());
    }

    [Fact]
    public void A_cart_becomes_the_middle_hand_and_scatters_its_goods_over_the_basket()
    {
        var cartObject = scene.Scene.Create("Cart");
        // Set before attaching because the cart keeps its local position under the new parent. The
        // guest stands at (1, 0, 2), so keeping the world position instead would give a local one
        // of (-1, 0, -1.2).
        cartObject.Transform.LocalPosition = new Vector3(0f, 0f, 0.8f);
        var basket = scene.Scene.Create("Basket", cartObject);
        var cart = cartObject.AddComponent(new Mall.Game.Misc.Cart { itemsContainer = basket.Transform });
        cart.AttachToHands(hands, guest.Transform);

        Assert.Same(guest.Transform, cartObject.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, 0.8f), cartObject.Transform.LocalPosition);
        Assert.Equal(basket.Transform.Position, hands.GetPosition(HandType.MiddlePosition));
        // Places are scattered, so many items are put in to test the bounds rather than one lucky
        // spot.
        for (var i = 0; i < 50; i++)
        {
            var item = Item(HandType.MiddlePosition);
            hands.PutItem(item);
            // The pivot offset is taken off to leave the scatter alone: x and z stay within -0.3
            // to 0.1, and y stays 0 however many items lie in the basket.
            var at = item.Transform.LocalPosition - item.pivotOffsetForGuests;
            Assert.InRange(at.X, -0.3f, 0.1f);
            Assert.InRange(at.Z, -0.3f, 0.1f);
            Assert.Equal(0f, at.Y);
        }

        Assert.Equal(50, hands.CountItems(HandType.MiddlePosition));
    }
}
