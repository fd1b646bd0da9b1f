/*
 * Drives a purchase spot and the object it sells through the states of their estate in a running
 * scene. PurchaseSpotScene supplies the pair and an estate costing 100 cash that is not bound yet;
 * a test binds it with SetEstate, changes or pays it, runs the clock and checks what is visible.
 * The order matters: a state set before SetEstate is shown as it stands, while a later one is a
 * live change that can animate and announce. Time must run because the spot does not appear at
 * once.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.Estates;

namespace Mall.Game.Tests.Estates;

public sealed class PurchaseSpotTests : IDisposable
{
    private readonly PurchaseSpotScene s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData(State.NotAvailable, false, false)]
    [InlineData(State.CanBuy, false, true)]
    [InlineData(State.Bought, true, false)]
    public void The_object_waits_hidden_for_its_estate_and_the_spot_shows_only_while_it_can_be_bought(State state, bool objectShown, bool spotShown)
    {
        s.Estate.ChangeState(state);

        s.Entik.SetEstate(s.Estate);
        s.Run(0.5f);

        Assert.Equal(objectShown, s.Entik.SceneObject.ActiveSelf);
        Assert.Equal(spotShown, s.SpotShown);
        Assert.Equal(spotShown ? BuyRect.States.Visible : BuyRect.States.Hided, s.Spot.SpotState.CurrentValue);
        // Bought before the content was built: shown as it is, nothing announced.
        Assert.Equal(Vector3.One, s.Entik.Transform.LocalScale);
        Assert.Equal(0, s.BoughtCount);
        Assert.Equal("100", s.PriceText);
        Assert.Equal("Cashier", s.Spot.label!.Text);
        Assert.Equal(1, s.Spot.icon!.ChildCount);
    }

    [Fact]
    public void Paying_the_price_down_updates_the_label_then_pops_the_object_in_once()
    {
        s.Estate.SetBuyState();
        s.Entik.SetEstate(s.Estate);
        s.Run(0.5f);

        s.Pay(40);
        Assert.Equal("60", s.PriceText);
        Assert.Equal(0, s.BoughtCount);

        s.Pay(60);
        Assert.Equal(1, s.BoughtCount);
        Assert.True(s.Entik.SceneObject.ActiveSelf);
        Assert.False(s.SpotShown);
        // No time has run since the payment, so the object is active but still at the zero scale
        // from which it grows.
        Assert.Equal(Vector3.Zero, s.Entik.Transform.LocalScale);
        // The extra 0.1 seconds carries the clock safely past the end of the growth.
        s.Run(RoomEstateEntik.PopInTime + 0.1f);
        Assert.Equal(Vector3.One, s.Entik.Transform.LocalScale);

        // The object no longer listens: a later change of the estate announces nothing more.
        s.Estate.ChangeState(State.CanBuy);
        s.Estate.Buy();
        Assert.Equal(1, s.BoughtCount);
    }

    [Fact]
    public void A_spot_that_becomes_buyable_under_the_hero_waits_until_the_hero_has_stepped_off()
    {
        s.Entik.SetEstate(s.Estate);
        // The hero must be in place before the estate becomes buyable, or the spot would have no
        // reason to wait.
        var hero = s.StandOnSpot();
        s.Estate.SetBuyState();
        s.Run(1f);
        // After a full second the spot is still in the middle of appearing: standing on it holds
        // it back for as long as the hero stays.
        Assert.Equal(BuyRect.States.ShowingProcess, s.Spot.SpotState.CurrentValue);
        Assert.False(s.SpotShown);

        hero.Transform.Position += new Vector3(5f, 0f, 0f);
        // The spot does not show the moment it is free: it is still hidden 0.2 seconds after the
        // hero leaves and shown by 0.35.
        s.Run(0.2f);
        Assert.False(s.SpotShown);
        s.Run(0.15f);
        Assert.True(s.SpotShown);
    }

    public static TheoryData<State, State, bool> Reactivation => new()
    {
        // The state the estate had when the spot was switched off, the state it reached meanwhile, and whether the spot shows again.
        { State.NotAvailable, State.CanBuy, true },
        { State.CanBuy, State.Bought, false },
        { State.CanBuy, State.CanBuy, true },
        { State.NotAvailable, State.NotAvailable, false },
    };

    [Theory]
    [MemberData(nameof(Reactivation))]
    public void A_spot_switched_on_again_catches_up_with_its_estate(State before, State meanwhile, bool shown)
    {
        s.Estate.ChangeState(before);
        s.Entik.SetEstate(s.Estate);
        s.Run(0.5f);

        // Switching off the holder takes the object and the spot with it, so the next change
        // happens while both are inactive, and the spot has to go by the estate's state once it is
        // active again.
        s.Holder.SetActive(false);
        s.Estate.ChangeState(meanwhile);
        s.Run(0.1f);
        s.Holder.SetActive(true);
        s.Run(0.5f);

        Assert.Equal(shown, s.SpotShown);
    }

    [Fact]
    public void A_spot_switched_off_while_appearing_starts_afresh()
    {
        s.Entik.SetEstate(s.Estate);
        s.StandOnSpot();
        s.Estate.SetBuyState();
        s.Run(0.1f);
        Assert.Equal(BuyRect.States.ShowingProcess, s.Spot.SpotState.CurrentValue);

        s.Spot.SceneObject.SetActive(false);
        // The reset comes with the switching off itself; no frame has run in between.
        Assert.Equal(BuyRect.States.Hided, s.Spot.SpotState.CurrentValue);
        s.Spot.SceneObject.SetActive(true);
        // The hero still stands there: the fresh appearance waits again.
        s.Run(0.5f);
        Assert.Equal(BuyRect.States.ShowingProcess, s.Spot.SpotState.CurrentValue);
    }

    [Fact]
    public void Hiding_stops_the_bounce_and_restores_the_border_and_showing_again_bounces_once()
    {
        var border = s.Spot.border!;
        // Taken before the spot shows, because the bounce changes this same scale.
        var rest = border.LocalScale;
        s.Estate.SetBuyState();
        s.Entik.SetEstate(s.Estate);
        s.Run(0.8f);
        Assert.NotEqual(rest, border.LocalScale);

        s.Spot.HideForced();
        Assert.Equal(rest, border.LocalScale);
        // The scale is already restored above; running on proves that no tween is left to move it
        // again.
        s.Run(0.5f);
        Assert.Equal(rest, border.LocalScale);

        // The second call must not start a second bounce on top of the first.
        s.Spot.Show();
        s.Spot.Show();
        s.Run(0.8f);
        // The bounce grows the border by at most a tenth; the small term allows for float
        // rounding.
        Assert.True(border.LocalScale.X > rest.X && border.LocalScale.X <= rest.X * 1.1f + 1e-4f);
        // KillAll gives the number of tweens it stopped, so 1 means that the two Show calls left a
        // single bounce.
        Assert.Equal(1, s.Fixture.Host.World.Tweens.KillAll(border.SceneObject));
    }

    [Fact]
    public void Destroyed_objects_and_spots_stop_following_their_estate()
    {
        s.Estate.SetBuyState();
        s.Entik.SetEstate(s.Estate);
        s.Run(0.5f);

        s.Holder.Destroy();
        // Lets the destruction take effect before the payments.
        s.Run(0.1f);
        s.Pay(30);
        // 30 and 70 make up the full 100, so the estate is bought, yet the object counts no
        // purchase and the label keeps its old text.
        s.Pay(70);

        Assert.Equal(0, s.BoughtCount);
        Assert.Equal("100", s.PriceText);
        Assert.False(s.Entik.SceneObject.IsAlive());
    }
}
