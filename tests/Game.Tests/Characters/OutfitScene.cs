/*
 * Assembles a hero from real components for outfit tests. The constructor creates everything under
 * one root object: two humanoid views, two effects and the vacuum, then the provider that refers
 * to the views and effects, and last the hero that refers to the provider and vacuum. It then
 * selects the main outfit and runs one frame, so a caller receives a scene that has already been
 * stepped. RunTo advances the same world's clock, and Dispose ends the fixture that owns it.
 */
using System.Numerics;
using Mall.Content.Characters;
using Mall.Engine.Animation;
using Mall.Engine.Hosting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;

namespace Mall.Game.Tests.Characters;

/// <summary>A hero with both outfits, the two effects and a vacuum cleaner, wearing the main outfit.</summary>
internal sealed class OutfitScene : IDisposable
{
    private readonly SceneFixture fixture = new();

    public OutfitScene()
    {
        var root = fixture.Scene.Create("Hero");
        Main = Outfit(root, "Main");
        Cleaner = Outfit(root, "Cleaner");
        // Switched off by hand, so that only the main outfit is active while the rest of the scene
        // is put together.
        Cleaner.SceneObject.SetActive(false);
        Tornado = Effect(root, "Tornado");
        Burst = Effect(root, "Burst");
        var vacuum = fixture.Scene.Create("Vacuum", root);
        Vacuum = vacuum.AddComponent(new VacuumCleaner());
        vacuum.SetActive(false);

        Provider = root.AddComponent(new HeroViewProvider { mainView = Main, cleanerView = Cleaner, tornadoVfx = Tornado, changeOutfitVfx = Burst });
        Hero = root.AddComponent(new Hero { heroViewProvider = Provider, vacuumCleaner = Vacuum });
        // The outfit is chosen before the first frame, so that frame already runs with the choice
        // made.
        Provider.SetMain(false);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => fixture.Host;

    public CharacterView Main { get; }

    public CharacterView Cleaner { get; }

    public OutfitEffect Tornado { get; }

    public OutfitEffect Burst { get; }

    public VacuumCleaner Vacuum { get; }

    public HeroViewProvider Provider { get; }

    public Hero Hero { get; }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since <paramref name="since"/>.</summary>
    public void RunTo(double since, float seconds)
    {
        while (Host.World.Time.Time < since + seconds - 1e-4f) Host.World.Frame(HeadlessHost.FrameTime);
    }

    public void Dispose() => fixture.Dispose();

    private static CharacterView Outfit(SceneObject root, string name)
    {
        var outfit = root.Scene.Create(name, root);
        var animator = HumanoidRigBuilder.Build(outfit);
        var rig = animator.SceneObject.GetComponent<Rig>()!;
        // Root is the only bone entered in the map; a test that needs another bone has to add it
        // here.
        return outfit.AddComponent(new CharacterView { animator = animator, Bones = { [Bone.Root] = rig[RigPart.Root] } });
    }

    private static OutfitEffect Effect(SceneObject root, string name)
    {
        var obj = root.Scene.Create(name, root);
        var puff = root.Scene.Create("Puff", obj);
        // Sitting 0.3 to the side of the vertical axis, the sphere changes position when the
        // effect object turns about it; on the axis a turn would leave it in place.
        puff.Transform.LocalPosition = new Vector3(0.3f, 1f, 0f);
        puff.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Sphere });
        var effect = obj.AddComponent(new OutfitEffect { duration = 1f, turns = 1f });
        // Switched off once its parts are attached, so the effect stays hidden until something
        // activates it.
        obj.SetActive(false);
        return effect;
    }
}
