using System.Numerics;
using Mall.Engine.Animation;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content.Characters;

/// <summary>
/// Builds a cute low-poly person from shaded primitives under an object: a capsule body, a
/// sphere head with optional hair or cap, capsule arms and legs, sphere hands. The parts are
/// pivots (shoulders, hips, neck) named for <see cref="Rig.BindByName"/>, with the meshes as
/// their children, so rotating a part swings its limb. The model object carries the
/// <see cref="Rig"/> and an <see cref="Animator"/> (the standard controller unless another is given).
/// </summary>
public static class HumanoidRigBuilder
{
    private const float LegLength = 0.32f;
    private const float TorsoHeight = 0.42f;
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
        model.Transform.LocalScale = new Vector3(look.Scale);

        var root = Kit.Group(model, "root", Vector3.Zero);
        var body = Kit.Group(root, "body", new Vector3(0f, LegLength, 0f));
        var girth = look.Girth;
        Kit.Shape(body, "torso", PrimitiveShape.Capsule, new Vector3(0f, TorsoHeight / 2f, 0f), new Vector3(0.3f * girth, TorsoHeight / 2f, 0.26f * girth), look.Shirt);

        var head = Kit.Group(body, "head", new Vector3(0f, NeckHeight, 0f));
        Kit.Shape(head, "face", PrimitiveShape.Sphere, new Vector3(0f, HeadSize / 2f, 0f), new Vector3(HeadSize), look.Skin);
        AddHair(head, look);
        if (look.ShowEyes)
        {
            Kit.Shape(head, "eyeL", PrimitiveShape.Sphere, new Vector3(-0.06f, 0.19f, 0.155f), new Vector3(0.045f), look.Eyes);
            Kit.Shape(head, "eyeR", PrimitiveShape.Sphere, new Vector3(0.06f, 0.19f, 0.155f), new Vector3(0.045f), look.Eyes);
        }

        var shoulder = (0.165f * girth) + 0.035f;
        Limb(body, "armL", "handL", new Vector3(-shoulder, ShoulderHeight, 0f), look.Shirt, look.Skin);
        Limb(body, "armR", "handR", new Vector3(shoulder, ShoulderHeight, 0f), look.Shirt, look.Skin);
        Leg(root, "legL", new Vector3(-0.075f * girth, LegLength, 0f), look.Trousers);
        Leg(root, "legR", new Vector3(0.075f * girth, LegLength, 0f), look.Trousers);

        return RiggedModel.Animate(model, controller ?? HumanoidAnimatorController.Create());
    }

    private static void Limb(SceneObject body, string armName, string handName, Vector3 shoulder, Color sleeve, Color skin)
    {
        var arm = Kit.Group(body, armName, shoulder);
        Kit.Shape(arm, armName + "Mesh", PrimitiveShape.Capsule, new Vector3(0f, -ArmLength / 2f, 0f), new Vector3(0.09f, ArmLength / 2f, 0.09f), sleeve);
        var hand = Kit.Group(arm, handName, new Vector3(0f, -ArmLength, 0f));
        Kit.Shape(hand, handName + "Mesh", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.1f), skin);
    }

    private static void Leg(SceneObject root, string name, Vector3 hip, Color trousers)
    {
        var leg = Kit.Group(root, name, hip);
        Kit.Shape(leg, name + "Mesh", PrimitiveShape.Capsule, new Vector3(0f, -LegLength / 2f, 0f), new Vector3(0.12f, LegLength / 2f, 0.12f), trousers);
    }

    private static void AddHair(SceneObject head, HumanoidLook look)
    {
        switch (look.HairStyle)
        {
            case HairStyle.Short:
                Kit.Shape(head, "hair", PrimitiveShape.Sphere, new Vector3(0f, 0.24f, -0.04f), new Vector3(0.37f, 0.28f, 0.37f), look.Hair);
                break;
            case HairStyle.Bun:
                Kit.Shape(head, "hair", PrimitiveShape.Sphere, new Vector3(0f, 0.24f, -0.04f), new Vector3(0.37f, 0.28f, 0.37f), look.Hair);
                Kit.Shape(head, "bun", PrimitiveShape.Sphere, new Vector3(0f, 0.3f, -0.2f), new Vector3(0.14f), look.Hair);
                break;
            case HairStyle.Cap:
                Kit.Shape(head, "cap", PrimitiveShape.Cylinder, new Vector3(0f, 0.29f, 0f), new Vector3(0.36f, 0.1f, 0.36f), look.Cap);
                Kit.Shape(head, "brim", PrimitiveShape.Box, new Vector3(0f, 0.25f, 0.17f), new Vector3(0.3f, 0.025f, 0.16f), look.Cap);
                break;
        }
    }
}
