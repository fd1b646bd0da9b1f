using System.Numerics;
using Mall.Content.Items;
using Mall.Engine.Animation;
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;
using Mall.Game.Factories;
using Mall.Game.Items;

namespace Mall.Game.Tests.Items;

/// <summary>A headless scene with a transitor, for piles, views, flights and cash; one frame already run.</summary>
internal sealed class ItemsScene : IDisposable
{
    /// <summary>Far enough from every pile that no flight lands by snapping.</summary>
    public static readonly Vector3 Away = new(0f, 0f, 20f);

    private readonly SceneFixture fixture = new();

    public ItemsScene(float maxTime = 0.26f, AnimationCurve? timeCurve = null)
    {
        Settings = new ItemsTransitorSettings { maxTime = maxTime, timeCurve = timeCurve ?? AnimationCurve.Linear(0f, 0f, 1f, 1f) };
        Transitor = new ItemsTransitor(Settings);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => fixture.Host;

    public Scene Scene => fixture.Scene;

    public CapturingLoggerFactory Log => fixture.Log;

    public ItemsTransitorSettings Settings { get; }

    public ItemsTransitor Transitor { get; }

    /// <summary>Frames a flight needs to run out of time: the first whose clock reaches the flight's length.</summary>
    public int FlightFrames => (int)MathF.Ceiling(Settings.maxTime / HeadlessHost.FrameTime) + 1;

    /// <summary>A started pile with the given view on its own object.</summary>
    public ItemsPile Pile(ItemsPileView view, Vector3 position = default)
    {
        var obj = Scene.Create("Pile");
        obj.Transform.Position = position;
        obj.AddComponent(view);
        var pile = obj.AddComponent(new ItemsPile { view = view });
        pile.Construct(Transitor);
        Host.RunFrames(1);
        return pile;
    }

    public PhysicItem Item(Vector3 bounds, ItemType type = ItemType.ClothesA, int count = 1, Vector3? position = null)
    {
        var obj = Scene.Create(type.ToString());
        obj.Transform.Position = position ?? Away;
        return obj.AddComponent(new PhysicItem { bounds = bounds, Type = type, Count = count });
    }

    public PhysicItem Item(ItemType type = ItemType.ClothesA) => Item(new Vector3(0.3f), type);

    /// <summary>A tray carrying one child item of each given type, in order.</summary>
    public TrayItem Tray(params ItemType[] food)
    {
        var obj = Scene.Create("Tray");
        obj.Transform.Position = Away;
        var tray = obj.AddComponent(new TrayItem { bounds = new Vector3(0.6f, 0.4f, 0.4f) });
        foreach (var type in food)
        {
            var item = Item(type);
            item.Transform.SetParent(obj.Transform, keepWorld: true);
            tray.Items.Add(item);
        }

        return tray;
    }

    /// <summary>An item pool filled from the game's own templates, awake.</summary>
    public ItemsPool Pool()
    {
        var obj = Scene.Create("Pool");
        return obj.AddComponent(new ItemsPool { stampels = ItemCatalogue.CreateStampels() });
    }

    /// <summary>Puts each item into the pile and runs frames until every flight has ended.</summary>
    public void PutAndLand(ItemsPile pile, params PhysicItem[] items)
    {
        foreach (var item in items) pile.Put(item);
        Land(pile);
    }

    public void Land(ItemsPile pile)
    {
        if (!Host.RunUntil(() => pile.IncomingsCount == 0, FlightFrames + 2)) throw new InvalidOperationException("The flights did not end in time.");
    }

    public void Dispose() => fixture.Dispose();
}
