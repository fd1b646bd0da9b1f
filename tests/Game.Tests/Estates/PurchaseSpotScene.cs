using System.Numerics;
using Mall.Content.Rooms.Businesses;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Estates;

namespace Mall.Game.Tests.Estates;

/// <summary>
/// A business object and its purchase spot side by side under one holder, built the way the
/// business templates build them, and an estate of 100 cash to bind them to.
/// </summary>
sealed class PurchaseSpotScene : IDisposable
{
    public PurchaseSpotScene()
    {
        Holder = Fixture.Scene.Create("Content");
        var obj = Fixture.Scene.Create("cashier", Holder);
        Spot = PurchaseSpot.Build(Holder, "cashier_br", SpotKinds.Cashier);
        Spot.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        Entik = obj.AddComponent(new RoomEstateEntik { BuyRect = Spot });
        Entik.Bought += () => BoughtCount++;
        Estate.InitPrice(EstateSheet.CashPrice(100));
    }

    public SceneFixture Fixture { get; } = new();

    public SceneObject Holder { get; }

    public BuyRect Spot { get; }

    public RoomEstateEntik Entik { get; }

    public Estate Estate { get; } = new("M3_cashier", State.NotAvailable);

    public int BoughtCount { get; private set; }

    public bool SpotShown => Spot.graphic.SceneObject.ActiveInHierarchy && Spot.rectCollider.IsActiveAndEnabled;

    public string? PriceText => Spot.priceLabel?.Text;

    public void Run(float seconds) => Fixture.Host.RunSeconds(seconds);

    /// <summary>Someone on the "Player" layer standing on the spot (a plain solid collider does for the check).</summary>
    public SceneObject StandOnSpot()
    {
        var hero = Fixture.Scene.Create("Hero");
        hero.Layer = Fixture.Host.World.Layers[BuyRect.PlayerLayer];
        hero.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.3f, Center = new Vector3(0f, 0.65f, 0f) });
        hero.Transform.Position = Spot.Transform.Position;
        return hero;
    }

    public void Pay(int cash) => Estate.CurrentPrice!.Invest([EstateSheet.Cash(cash)], Fixture.Host.World.Log);

    public void Dispose() => Fixture.Dispose();
}
