/*
 * Assembles by hand the smallest scene in which the cleaning state, the dirty place and the bins
 * can run on a headless host. The constructor wires the hero, vacuum, bar and runner, builds the
 * first dirty place, then runs a frame so the place has measured its full floor before a test
 * touches it. Tests then erase texels with Clean, move time on with RunSeconds and read the shared
 * Bar, Vacuum, Level and Place. Disposing the rig disposes the fixture that holds the scene.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine.Animation;
using Mall.Engine.Hosting;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Characters;
using Mall.Game.Cleaning;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.UI;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mall.Game.Tests.Cleaning;

/// <summary>
/// The pieces of the cleaning mode without the mall: a hero with both outfits and a vacuum
/// cleaner, the cleaning bar under its holder, a routine host, a player level and a dirty place
/// over a 4 x 4 m floor of fully dirty texels (10 a metre, so 1600 of them).
/// </summary>
internal sealed class CleaningRig : IDisposable
{
    /// <summary>
    /// Must match the 40 x 40 texture in BuildPlace, since tests compare it with the measured
    /// start.
    /// </summary>
    public const int FloorTexels = 1600;

    private readonly SceneFixture fixture = new();

    public CleaningRig()
    {
        var hero = Scene.Create("Hero");
        var main = Outfit(hero, "Main");
        var cleaner = Outfit(hero, "Cleaner");
        cleaner.SceneObject.SetActive(false);
        var vacuumObject = Scene.Create("Vacuum", hero);
        var nozzle = Scene.Create("Nozzle", vacuumObject);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        // Config is set by a property initializer, which runs before the constructor body, so it
        // is ready here. Pointer and suck point share the nozzle, 0.6 ahead of the vacuum's
        // origin.
        Vacuum = vacuumObject.AddComponent(new VacuumCleaner { pointer = nozzle.Transform, suckPoint = nozzle.Transform, Config = Config });
        // Starts switched off, so a test that needs the vacuum without entering the cleaning state
        // has to switch it on itself.
        vacuumObject.SetActive(false);
        Provider = hero.AddComponent(new HeroViewProvider { mainView = main, cleanerView = cleaner, tornadoVfx = Effect(hero, "Tornado"), changeOutfitVfx = Effect(hero, "Burst") });
        Hero = hero.AddComponent(new Hero { heroViewProvider = Provider, vacuumCleaner = Vacuum });
        var hands = Scene.Create("Hands", hero);
        var pile = hands.AddComponent(new ItemsPile { view = hands.AddComponent(new StackPileView()) });
        pile.Construct(new ItemsTransitor(new ItemsTransitorSettings()));
        var handsPile = hands.AddComponent(new HandsPile { pile = pile });
        handsPile.Construct(Provider);
        Hero.Construct(handsPile);
        Provider.SetMain(false);

        Bar = MakeBar(Scene);

        Runner = fixture.Add(new SceneRunletRunner(), "Runner");
        Place = BuildPlace();
        Host.RunFrames(1);
    }

    public HeadlessHost Host => fixture.Host;

    public Scene Scene => fixture.Scene;

    public CapturingLoggerFactory Log => fixture.Log;

    /// <summary>
    /// Unloading a full bag of 20 in 2 s makes 0.1 s a unit, the pace the bin tests count on.
    /// </summary>
    public CleaningConfig Config { get; } = new() { MaxVacuumCapacity = 20, UnloadingTime = 2f, CountEachEarnMoney = 3, EarnMoneyPerItem = 5 };

    public Hero Hero { get; }

    public HeroViewProvider Provider { get; }

    public VacuumCleaner Vacuum { get; }

    public CleaningBar Bar { get; }

    public SceneRunletRunner Runner { get; }

    /// <summary>
    /// The 9 points of a cleaned place stay far below the 1000 here, so tests can compare Exp
    /// directly with the reward.
    /// </summary>
    public PlayerLevel Level { get; } = new(1, [0, 1000], NullLogger.Instance);

    public DirtyPlace Place { get; private set; }

    public PaintMask Mask => Place.floorTexture!;

    /// <summary>
    /// States made from one rig share its bar, hero, runner and level, so experience adds up across
    /// them.
    /// </summary>
    public CleaningState NewState() => new(Bar, Hero, Runner, Level, NullLogger.Instance);

    /// <summary>Another dirty place like the first; its mask stays switched off (never live) unless <paramref name="maskLive"/>.</summary>
    public DirtyPlace BuildPlace(string name = "Dirty", bool maskLive = true)
    {
        var place = Scene.Create(name);
        var maskObject = Scene.Create("Mask", place);
        // Set before the mask component is added, so with false the component never sits on an
        // active object.
        maskObject.SetActive(maskLive);
        var mask = maskObject.AddComponent(new PaintMask(new PaintTexture(40, 40)) { Size = new Vector2(4f, 4f) });
        // The alpha of 0.8 makes each texel count as dirt; cleaning sets it to zero.
        mask.Texture.Fill(new Color(0.4f, 0.3f, 0.2f, 0.8f));
        var props = Scene.Create("Props", place);
        return place.AddComponent(new DirtyPlace { floorTexture = mask, propsRoot = props.Transform, ExpReward = 9 });
    }

    /// <summary>Clears the alpha of <paramref name="texels"/> texels, row by row from the top.</summary>
    public void Clean(int texels, PaintMask? mask = null)
    {
        mask ??= Mask;
        // Texel 85, for example, is column 5 of row 2. Counting restarts at the first texel on
        // each call, so Clean(800) followed by Clean(1334) leaves 1334 clear, not 2134. The count
        // must not pass 1600, where the rows end.
        for (var i = 0; i < texels; i++) mask.Texture.SetPixel(i % 40, i / 40, Color.Clear);
    }

    public void RunSeconds(float seconds)
    {
        // The small margin keeps rounding in the summed frame times from adding a frame. Time
        // moves in whole frames, so the run can end slightly past the requested moment.
        var end = Host.World.Time.Time + seconds - 1e-4;
        while (Host.World.Time.Time < end) Host.World.Frame(HeadlessHost.FrameTime);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>A cleaning bar with its widgets, under a holder that starts hidden, as the interface has it.</summary>
    public static CleaningBar MakeBar(Scene scene)
    {
        var holder = scene.Create("BarHolder");
        holder.AddComponent(new RectTransform());
        var barObject = scene.Create("Bar", holder);
        barObject.AddComponent(new RectTransform());
        var bar = barObject.AddComponent(new CleaningBar
        {
            fill = Widget<Image>(barObject),
            backpackFill = Widget<Image>(barObject),
            percentText = Widget<Text>(barObject),
            backpackPercentText = Widget<Text>(barObject),
            vacuumGauge = scene.Create("FloorGauge", barObject),
            backpackGauge = scene.Create("BagGauge", barObject),
        });
        // Only the holder is switched off. The bar's own flag stays on, so showing the holder is
        // enough to make it active in the hierarchy.
        holder.SetActive(false);
        return bar;
    }

    private static T Widget<T>(SceneObject parent) where T : Component, new()
    {
        var obj = parent.Scene.Create(typeof(T).Name, parent);
        obj.AddComponent(new RectTransform());
        return obj.AddComponent(new T());
    }

    private static CharacterView Outfit(SceneObject root, string name)
    {
        var outfit = root.Scene.Create(name, root);
        var animator = HumanoidRigBuilder.Build(outfit);
        var rig = animator.SceneObject.GetComponent<Rig>()!;
        return outfit.AddComponent(new CharacterView { animator = animator, Bones = { [Bone.Root] = rig[RigPart.Root] } });
    }

    private static OutfitEffect Effect(SceneObject root, string name)
    {
        var obj = root.Scene.Create(name, root);
        var effect = obj.AddComponent(new OutfitEffect { duration = 1f, turns = 1f });
        // Switched off once the component is in place, so the effect is hidden until something
        // plays it.
        obj.SetActive(false);
        return effect;
    }
}
