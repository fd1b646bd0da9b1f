using System.Numerics;
using Mall.Content.Items;
using Mall.Content.Meshes;
using Mall.Engine;
using Mall.Engine.Animation;
using Mall.Engine.Deformation;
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

    /// <summary>How much wider the canister is at its full shape, as a share of its width.</summary>
    private const float BagSwell = 0.35f;

    private const float CanisterDiameter = 0.34f;
    private const float CanisterHeight = 0.5f;

    /// <summary>Where the hose leaves the canister and where it meets the nozzle, in the vacuum's space.</summary>
    private static readonly Vector3 HoseStart = new(0.2f, 0.72f, -0.2f);
    private static readonly Vector3 HoseEnd = new(0.22f, 0.06f, 0.56f);

    /// <summary>Heavier trash on the nozzle slows the hero: full speed with nothing on it, half with a tyre.</summary>
    private static readonly AnimationCurve SpeedByResistance = new(
        new Keyframe(0f, 1f), new Keyframe(1f, 0.9f), new Keyframe(2f, 0.78f), new Keyframe(3f, 0.66f), new Keyframe(5f, 0.5f));

    public static VacuumCleaner Build(SceneObject hero)
    {
        var scene = hero.Scene;
        var vacuum = scene.Create(HeroKit.Vacuum, hero);

        var bag = scene.Create("Bag", vacuum);
        bag.Transform.LocalPosition = new Vector3(0f, 0.45f, -0.34f);
        var canister = scene.Create("Canister", bag);
        var bagRenderer = canister.AddComponent(new MeshRenderer { Mesh = CanisterMesh(), Color = Canister });
        Kit.Shape(bag, "Lid", PrimitiveShape.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(0.34f, 0.16f, 0.34f), Color.Hex("#3fb6a8"));
        var flash = Kit.Shape(bag, "Flash", PrimitiveShape.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.5f, 0.56f, 0.5f), new Color(1f, 0f, 0f, 0f));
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

        var bend = Hose(vacuum);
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
            bagRenderer = bagRenderer,
            bagFlash = flashRenderer,
            bendDeformer = bend,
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

    /// <summary>An upright canister standing on its origin whose "Full" shape widens it, most at its middle.</summary>
    private static Mesh CanisterMesh() =>
        new MeshBuilder()
            .Cylinder(new Vector3(0f, CanisterHeight * 0.5f, 0f), new Vector3(CanisterDiameter, CanisterHeight, CanisterDiameter), rings: 6)
            .Build(("Full", p => new Vector3(p.X, 0f, p.Z) * (BagSwell * (1f - MathF.Abs((p.Y / CanisterHeight) - 0.5f)))));

    /// <summary>
    /// The hose from the canister down to the nozzle: a tube along its local +Y turned to run
    /// forward and down, so the bend curls it sideways (local X stays the vacuum's X).
    /// </summary>
    private static BendDeformer Hose(SceneObject vacuum)
    {
        var run = HoseEnd - HoseStart;
        var hose = vacuum.Scene.Create("Hose", vacuum);
        hose.Transform.LocalPosition = HoseStart;
        hose.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Acos(run.Y / run.Length()));
        var length = run.Length();
        hose.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().Cylinder(new Vector3(0f, length * 0.5f, 0f), new Vector3(0.08f, length, 0.08f), slices: 10, rings: 12).Build(), Color = Rubber });
        var bend = hose.AddComponent(new BendDeformer());
        hose.AddComponent(new Deformable()).AddDeformer(bend);
        return bend;
    }
}
