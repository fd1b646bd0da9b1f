/*
 * Checks that RoomChangeHandCleaner empties the hero's hands of goods restocked in the room just
 * left. The constructor runs a scene context that binds the hero, the hands and the cleaner, then
 * builds two rooms with different restock. Tests fill the hands, assign hero.Context.Room to walk,
 * and let enough frames pass for flights to end. The cleaner is never called directly: it acts on
 * the room change until its context is destroyed.
 */
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Items;
using Mall.Game.Misc;
using Mall.Game.Rooms;
using Mall.Game.Tests.Shelves;

namespace Mall.Game.Tests.Items;

/// <summary>Leaving a room takes its restock out of the hero's hands, flights included, and nothing else.</summary>
public sealed class HandCleanerTests : IDisposable
{
    private readonly GoodsScene goods = new();
    private readonly Hero hero;
    private readonly Room market;
    private readonly Room toys;
    private readonly SceneObject context;

    public HandCleanerTests()
    {
        hero = goods.Scene.Create("Hero").AddComponent(new Hero());
        context = goods.Scene.Create("Context");
        // AutoRun is off so that the installer can be added before Run performs the bindings.
        var sceneContext = context.AddComponent(new SceneContext { AutoRun = false });
        sceneContext.Installers.Add(new CleanerInstaller(hero, goods.Hands));
        sceneContext.Run();
        market = Room("Market", ItemType.Soda, ItemType.Bread);
        toys = Room("Toys", ItemType.LegoA);
        goods.Items.Host.RunFrames(1);
    }

    public void Dispose() => goods.Dispose();

    private HandsScene Hands => goods.Hands;

    // Rooms walked through ("-" for the corridor) with what the hands hold meanwhile.
    [Theory]
    [InlineData("Market -", ItemType.Soda, 2, 1, 0)]
    [InlineData("Market Toys", ItemType.Bread, 0, 3, 0)]
    [InlineData("Market -", ItemType.ClothesA, 2, 1, 3)]
    [InlineData("Toys -", ItemType.Soda, 2, 1, 3)]
    [InlineData("- Market", ItemType.Soda, 2, 1, 3)]
    [InlineData("Market", ItemType.Soda, 2, 1, 3)]
    public void Leaving_a_room_drops_its_restock_from_the_hands_flying_or_not(string walk, ItemType held, int settled, int flying, int kept)
    {
        var items = Hands.Hold(held, settled, flying);
        // An assignment is one room change. Going straight from Market to Toys counts as leaving
        // Market, while entering Market from the corridor, or staying in it, drops nothing.
        foreach (var step in walk.Split(' ')) hero.Context.Room = step switch { "Market" => market, "Toys" => toys, _ => null };
        // Waits longer than a flight takes, so an item that was missed in the air would have
        // landed and be counted.
        goods.Items.Host.RunFrames(goods.Items.FlightFrames + 2);

        Assert.Equal(kept, Hands.Hands.GetEnumeratorIncludeTransitions().Count());
        // Dropped goods must be gone from the world as well, not merely taken off the pile.
        Assert.Equal(kept, items.Count(item => item.IsAlive()));
        Assert.Equal(kept > 0, Hands.View.Last);
    }

    [Fact]
    public void Once_the_scene_context_is_disposed_leaving_a_room_keeps_the_goods()
    {
        Hands.Hold(ItemType.Soda, 1, 1);
        // Soda is Market's restock, so a cleaner still at work would drop both items below. The
        // extra frame lets the destruction take effect first.
        context.Destroy();
        goods.Items.Host.RunFrames(1);

        hero.Context.Room = market;
        hero.Context.Room = null;
        goods.Items.Host.RunFrames(goods.Items.FlightFrames + 2);

        Assert.Equal(2, Hands.Hands.Count.CurrentValue);
    }

    private Room Room(string name, params ItemType[] restock)
    {
        var room = goods.Scene.Create(name).AddComponent(new Room());
        var content = goods.Scene.Create(name + " content").AddComponent(new RoomContent());
        var shelves = restock.Select(type => goods.Shelf(type)).ToArray();
        // The restock goes under the content before Init, so the room receives content that
        // already holds it.
        goods.Restock(1f, shelves, restock).Transform.SetParent(content.Transform, keepWorld: true);
        room.Init(content);
        return room;
    }

    // The context injects what the scene holds already: the hero and its hands.
    private sealed class CleanerInstaller(Hero hero, HandsScene hands) : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<Hero>().FromInstance(hero);
            Container.Bind<HandsPile>().FromInstance(hands.Hands);
            Container.Bind<ICharacterView>().FromInstance(hands.View);
            Container.Bind<ItemsTransitor>().FromInstance(hands.Items.Transitor);
            // No test resolves the cleaner. Binding it by its interfaces lets the context start it
            // and dispose of it.
            Container.BindInterfacesTo<RoomChangeHandCleaner>().AsSingle();
        }
    }
}
