using System.Numerics;
using Mall.Content.Items;
using Mall.Engine;
using Mall.Engine.Animation;
using Mall.Engine.Effects;
using Mall.Engine.Painting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.Characters;
using Mall.Game.Cleaning;

namespace Mall.Content.Characters;

/// <summary>
/// The hero's vacuum cleaner: a yellow canister on the back that swells as it fills and flashes
/// red when full, a hose that bends with the hero's lean, and a wide nozzle sweeping the floor in
/// front. A green lamp glows while there is room in the bag; a red puff rises when it is full.
/// </summary>
internal static class HeroVacuum
{
    private static readonly Color Canister = Color.Hex("#ffd23f");
    private static readonly Color Rubber = Color.Hex("#2d3142");

    /// <summary>Heavier trash on the nozzle slows the hero: full speed with nothing on it, half with a tyre.</summary>
    private static readonly AnimationCurve SpeedByResistance = new(
        new Keyframe(0f, 1f), new Keyframe(1f, 0.9f), new Keyframe(2f, 0.78f), new Keyframe(3f, 0.66f), new Keyframe(5f, 0.5f));

    public static VacuumCleaner Build(SceneObject hero)
    {
        var scene = hero.Scene;
        var vacuum = scene.Create(HeroKit.Vacuum, hero);

        var bag = scene.Create("Bag", vacuum);
        bag.Transform.LocalPosition = new Vector3(0f, 0.45f, -0.34f);
        Kit.Cylinder(bag, "Canister", Vector3.Zero, 0.34f, 0.5f, Canister);
        Kit.Shape(bag, "Lid", PrimitiveShape.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(0.34f, 0.16f, 0.34f), Color.Hex("#3fb6a8"));
        var flash = Kit.Shape(bag, "Flash", PrimitiveShape.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.4f, 0.56f, 0.4f), new Color(1f, 0f, 0f, 0f));
        var flashRenderer = flash.GetComponent<MeshRenderer>()!;
        flashRenderer.Unlit = true;

        var empty = Kit.Ball(bag, "EmptyLamp", new Vector3(0f, 0.6f, 0f), 0.09f, Color.Hex("#69f0ae"));
        empty.GetComponent<MeshRenderer>()!.Unlit = true;
        var full = scene.Create("FullVfx", bag);
        full.Transform.LocalPosition = new Vector3(0f, 0.62f, 0f);
        var fullPuffs = full.AddComponent(new ParticleSystem
        {
            Shape = PrimitiveShape.Sphere,
            Color = Color.Hex("#ff5252"),
            EndColor = Color.Hex("#ff8a80").WithAlpha(0f),
            Size = new Vector3(0.16f),
            EndSizeFactor = 1.8f,
            Lifetime = 0.6f,
            EmissionRate = 10f,
            MaxParticles = 10,
            StartSpeed = 1.2f,
            Spread = 30f,
            Unlit = true,
        });
        full.SetActive(false);

        var hoseBend = scene.Create("HoseBend", vacuum);
        hoseBend.Transform.LocalPosition = new Vector3(0.18f, 0.7f, -0.16f);
        Kit.Shape(hoseBend, "Hose", PrimitiveShape.Cylinder, new Vector3(0.04f, -0.3f, 0.32f), new Vector3(0.08f, 0.85f, 0.08f), Rubber, EulerAngles.ToQuaternion(40f, 0f, 0f));
        var nozzle = scene.Create("Nozzle", vacuum);
        nozzle.Transform.LocalPosition = new Vector3(0.22f, 0.02f, 0.62f);
        Kit.Box(nozzle, "Head", Vector3.Zero, new Vector3(0.5f, 0.07f, 0.16f), Rubber);
        Kit.Box(nozzle, "Lip", new Vector3(0f, 0f, 0.08f), new Vector3(0.52f, 0.03f, 0.03f), Color.Hex("#ef5350"));

        var brush = vacuum.AddComponent(new PaintSphere());
        var cleaner = vacuum.AddComponent(new VacuumCleaner
        {
            suckPoint = nozzle.Transform,
            pointer = nozzle.Transform,
            textureBrush = brush,
            bag = bag.Transform,
            bagFlash = flashRenderer,
            hoseBend = hoseBend.Transform,
            emptyVfx = empty,
            fullVfx = fullPuffs,
        });
        vacuum.AddComponent(new VacuumCleanerCharacterFeedback
        {
            speedMultiplicator = SpeedByResistance,
            vacuumCleaner = cleaner,
            owner = hero.GetComponent<Character>()!,
        });
        vacuum.SetActive(false);
        return cleaner;
    }
}
