using System.Numerics;
using Mall.Engine.Animation;
using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.Characters;
using Mall.Game.Characters.Services;

namespace Mall.Content.Characters;

/// <summary>
/// The hero: a body on the "Player" layer that slides along walls and tells its trigger
/// listener and its interactor runner which volumes it walks through, two outfits (the everyday
/// one and the cleaner's overall, hidden) with the whirl that swaps them, the vacuum cleaner
/// (put away), a carry point in front of the chest with the hands' stack of goods, and its own
/// context run by the hero's installer.
/// </summary>
public static class HeroTemplate
{
    public const string PlayerLayer = TagsAndLayers.PlayerLayer;
    public const string MainOutfit = "MainView";
    public const string CleanerOutfit = "CleanerView";
    public const string CarryPoint = "CarryPoint";

    /// <summary>Where the carried stack sits relative to the body pivot of an outfit.</summary>
    private static readonly Vector3 CarryBone = new(0f, 0.16f, 0.3f);

    public static readonly Prefab Prefab = new("Hero", Build);

    public static readonly HumanoidLook MainLook = new()
    {
        Shirt = Color.Hex("#ff7a59"),
        Trousers = Color.Hex("#35508a"),
        Hair = Color.Hex("#5a3a22"),
        HairStyle = HairStyle.Short,
        Scale = 1.25f,
    };

    public static readonly HumanoidLook CleanerLook = new()
    {
        Shirt = Color.Hex("#3fb6a8"),
        Trousers = Color.Hex("#3fb6a8"),
        Cap = Color.Hex("#ffd23f"),
        HairStyle = HairStyle.Cap,
        Scale = 1.25f,
    };

    private static SceneObject Build(Scene scene)
    {
        var hero = scene.Create("Hero");
        hero.Layer = scene.World.Layers[PlayerLayer];

        var heroCharacter = hero.AddComponent(new Hero { basicSpeed = 7f });
        hero.AddComponent(new TriggerListener());
        hero.AddComponent(new Body());
        hero.AddComponent(new CapsuleCollider { Radius = 0.32f, Height = 1.35f, Center = new Vector3(0f, 0.675f, 0f) });
        hero.AddComponent(new SightTarget { Height = 1.35f, Radius = 0.32f });

        var controller = HumanoidAnimatorController.Create();
        var main = Outfit(hero, MainOutfit, MainLook, controller, out var mainCarry);
        var cleaner = Outfit(hero, CleanerOutfit, CleanerLook, controller, out _);
        cleaner.SceneObject.SetActive(false);

        var carry = scene.Create(CarryPoint, hero);
        carry.AddComponent(new BoneAttacher { Bone = mainCarry });
        HeroKit.AddHands(carry);

        heroCharacter.heroViewProvider = hero.AddComponent(new HeroViewProvider
        {
            mainView = main,
            cleanerView = cleaner,
            tornadoVfx = HeroKit.AddTornado(hero),
            changeOutfitVfx = HeroKit.AddChangeBurst(hero),
        });
        heroCharacter.vacuumCleaner = HeroKit.AddVacuumCleaner(hero);

        Kit.Shadow(hero, Vector3.Zero, 0.45f, 0.32f);

        // Movement components go here, before the installer, so that they are injected with the rest.
        var mover = hero.AddComponent(new PhysicBasedCharacterController { directionTimeDelta = 4f, angleTimeDelta = 6f });
        hero.AddComponent(new ControllingByPlayer
        {
            character = hero.GetComponent<Character>()!,
            controller = mover,
            boneAttacher = carry.GetComponent<BoneAttacher>()!,
            acceleration = 12f,
        });
        hero.AddComponent(new PlayerInteractorRunner());
        var installer = hero.AddComponent(new HeroInstaller());
        hero.AddComponent(new GameObjectContext()).Installers.Add(installer);
        return hero;
    }

    /// <summary>One outfit: a built person under its own object, with its bones named for the game.</summary>
    private static CharacterView Outfit(SceneObject hero, string name, HumanoidLook look, AnimatorController controller, out Transform carry)
    {
        var outfit = hero.Scene.Create(name, hero);
        var animator = HumanoidRigBuilder.Build(outfit, look, controller);
        var rig = animator.SceneObject.GetComponent<Rig>()!;
        var body = rig[RigPart.Body];
        carry = hero.Scene.Create("carry", body.SceneObject).Transform;
        carry.LocalPosition = CarryBone;
        return outfit.AddComponent(new CharacterView
        {
            animator = animator,
            Bones =
            {
                [Bone.Root] = rig[RigPart.Root],
                [Bone.RightHand] = rig[RigPart.HandR],
                [Bone.LeftHand] = rig[RigPart.HandL],
            },
        });
    }
}
