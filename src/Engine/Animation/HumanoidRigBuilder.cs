/*
 * Assembles a figure as a tree of pivots, with separately scaled primitives hanging from them.
 * Build makes the pivots through Part and the shapes through Mesh, and leaves arms, legs and hair
 * to Limb, Leg and AddHair. Head and arms hang from body but legs hang from root, so turning body
 * leaves the legs in place. Binding by name waits until the pivots exist, and the animator then
 * gets its rig and its controller.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Engine.Animation;

/// <summary>
/// Builds a cute low-poly person from shaded primitives under an object: a capsule body, a
/// sphere head with optional hair or cap, capsule arms and legs, sphere hands. The parts are
/// pivots (shoulders, hips, neck) named for <see cref="Rig.BindByName"/>, with the meshes as
/// their children, so rotating a part swings its limb. The model object carries the
/// <see cref="Rig"/> and an <see cref="Animator"/> (the standard controller unless another is given).
/// </summary>
public static class HumanoidRigBuilder
{
    /// <summary>
    /// Also the height of the hips and the body pivot, so longer legs lift the figure and the feet
    /// stay at 0.
    /// </summary>
    private const float LegLength = 0.32f;
    private const float TorsoHeight = 0.42f;
    /// <summary>
    /// Kept 0.02 below TorsoHeight, so the head starts inside the torso's upper end and no gap
    /// shows.
    /// </summary>
    private const float NeckHeight = 0.40f;
    private const float HeadSize = 0.34f;
    private const float ShoulderHeight = 0.34f;
    private const float ArmLength = 0.26f;

    /// <summary>Builds the person as a child "model" of <paramref name="owner"/>, feet at the owner's origin, facing +Z.</summary>
    public static Animator Build(SceneObject owner, HumanoidLook? look = null, AnimatorController? controller = null)
    {
        look ??= new HumanoidLook();
        var scene = owner.Scene;
        var model = scene.Create("model", owner);
        // Scaling the topmost object multiplies the offsets and sizes below it: at Scale 2 the
        // hips sit at 0.64.
        model.Transform.LocalScale = new Vector3(look.Scale);

        var root = Part(model, "root", Vector3.Zero);
        var body = Part(root, "body", new Vector3(0f, LegLength, 0f));
        var girth = look.Girth;
        Mesh(body, "torso", PrimitiveShape.Capsule, look.Shirt, new Vector3(0f, TorsoHeight / 2f, 0f), new Vector3(0.3f * girth, TorsoHeight / 2f, 0.26f * girth));

        var head = Part(body, "head", new Vector3(0f, NeckHeight, 0f));
        Mesh(head, "face", PrimitiveShape.Sphere, look.Skin, new Vector3(0f, HeadSize / 2f, 0f), new Vector3(HeadSize));
        AddHair(head, look);
        if (look.ShowEyes)
        {
            // These offsets are matched to HeadSize: each eye lies about 0.167 from the face's
            // centre, close to half of 0.34, so it sits near the surface. Resizing the head means
            // moving them too.
            Mesh(head, "eyeL", PrimitiveShape.Sphere, look.Eyes, new Vector3(-0.06f, 0.19f, 0.155f), new Vector3(0.045f));
            Mesh(head, "eyeR", PrimitiveShape.Sphere, look.Eyes, new Vector3(0.06f, 0.19f, 0.155f), new Vector3(0.045f));
        }

        // Moves the arms outward as the torso widens: girth 1 gives 0.2 and girth 2 gives 0.365.
        var shoulder = (0.165f * girth) + 0.035f;
        Limb(body, "armL", "handL", new Vector3(-shoulder, ShoulderHeight, 0f), look.Shirt, look.Skin);
        Limb(body, "armR", "handR", new Vector3(shoulder, ShoulderHeight, 0f), look.Shirt, look.Skin);
        Leg(root, "legL", new Vector3(-0.075f * girth, LegLength, 0f), look.Trousers);
        Leg(root, "legR", new Vector3(0.075f * girth, LegLength, 0f), look.Trousers);

        var rig = model.AddComponent<Rig>();
        rig.BindByName();
        var animator = model.AddComponent<Animator>();
        animator.Rig = rig;
        animator.Controller = controller ?? HumanoidAnimatorController.Create();
        return animator;
    }

    private static SceneObject Part(SceneObject parent, string name, Vector3 localPosition)
    {
        var part = parent.Scene.Create(name, parent);
        part.Transform.LocalPosition = localPosition;
        return part;
    }

    /// <summary>
    /// The scale goes on a leaf object because children inherit it; set on the arm pivot, it would
    /// squash the hand too.
    /// </summary>
    private static MeshRenderer Mesh(SceneObject parent, string name, PrimitiveShape shape, Color color, Vector3 localPosition, Vector3 scale)
    {
        var mesh = parent.Scene.Create(name, parent);
        mesh.Transform.LocalPosition = localPosition;
        mesh.Transform.LocalScale = scale;
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return renderer;
    }

    private static void Limb(SceneObject body, string armName, string handName, Vector3 shoulder, Color sleeve, Color skin)
    {
        var arm = Part(body, armName, shoulder);
        // Centred half an arm below the pivot, so rotation swings it from the shoulder, not around
        // its middle.
        Mesh(arm, armName + "Mesh", PrimitiveShape.Capsule, sleeve, new Vector3(0f, -ArmLength / 2f, 0f), new Vector3(0.09f, ArmLength / 2f, 0.09f));
        var hand = Part(arm, handName, new Vector3(0f, -ArmLength, 0f));
        Mesh(hand, handName + "Mesh", PrimitiveShape.Sphere, skin, Vector3.Zero, new Vector3(0.1f));
    }

    private static void Leg(SceneObject root, string name, Vector3 hip, Color trousers)
    {
        var leg = Part(root, name, hip);
        Mesh(leg, name + "Mesh", PrimitiveShape.Capsule, trousers, new Vector3(0f, -LegLength / 2f, 0f), new Vector3(0.12f, LegLength / 2f, 0.12f));
    }

    private static void AddHair(SceneObject head, HumanoidLook look)
    {
        // A style without a case adds nothing and leaves the head bare. Bun repeats the Short
        // shape, then adds a ball behind it.
        switch (look.HairStyle)
        {
            case HairStyle.Short:
                Mesh(head, "hair", PrimitiveShape.Sphere, look.Hair, new Vector3(0f, 0.24f, -0.04f), new Vector3(0.37f, 0.28f, 0.37f));
                break;
            case HairStyle.Bun:
                Mesh(head, "hair", PrimitiveShape.Sphere, look.Hair, new Vector3(0f, 0.24f, -0.04f), new Vector3(0.37f, 0.28f, 0.37f));
                Mesh(head, "bun", PrimitiveShape.Sphere, look.Hair, new Vector3(0f, 0.3f, -0.2f), new Vector3(0.14f));
                break;
            case HairStyle.Cap:
                Mesh(head, "cap", PrimitiveShape.Cylinder, look.Cap, new Vector3(0f, 0.29f, 0f), new Vector3(0.36f, 0.1f, 0.36f));
                Mesh(head, "brim", PrimitiveShape.Box, look.Cap, new Vector3(0f, 0.25f, 0.17f), new Vector3(0.3f, 0.025f, 0.16f));
                break;
        }
    }
}
