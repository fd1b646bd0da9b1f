using System.Numerics;
using Mall.Content.Interface;
using Mall.Content.Items;
using Mall.Engine;
using Mall.Engine.Effects;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Cleaning;

namespace Mall.Content.Effects;

/// <summary>The pooled effects of the cleaning mode: the smoke puff, the flying cash icon and a cockroach's squashed splat.</summary>
public static class CleaningEffects
{
    public static readonly Prefab Smoke = new("Smoke VFX", BuildSmoke);
    public static readonly Prefab CashIcon = new("Cash Icon", BuildCashIcon);
    public static readonly Prefab Splat = new("Splat", BuildSplat);

    /// <summary>The burst of grey-white puffs that rises and fades where something vanishes or appears.</summary>
    private static SceneObject BuildSmoke(Scene scene)
    {
        var root = scene.Create("Smoke VFX");
        scene.Create("Puffs", root).AddComponent(new ParticleSystem
        {
            Shape = PrimitiveShape.Sphere,
            Color = Color.Hex("#f5f5f5").WithAlpha(0.95f),
            EndColor = Color.Hex("#b0bec5").WithAlpha(0f),
            Size = new Vector3(0.9f),
            EndSizeFactor = 2.2f,
            Lifetime = 0.7f,
            Burst = 14,
            EmissionRate = 0f,
            MaxParticles = 14,
            StartSpeed = 2.4f,
            Spread = 75f,
            Gravity = -1.5f,
            Unlit = true,
        });
        root.AddComponent(new VfxSmoke());
        return root;
    }

    /// <summary>A coin on the interface that flies to the money display.</summary>
    private static SceneObject BuildCashIcon(Scene scene)
    {
        var root = scene.Create("Cash Icon");
        root.AddComponent(new RectTransform()).Place(new Vector2(0f), new Vector2(0.5f), Vector2.Zero, new Vector2(110f, 110f));
        root.AddComponent(new Image { Sprite = SpriteLibrary.Of(scene.World).Get(Icons.Coin), Color = Color.White, RaycastTarget = false, PreserveAspect = true });
        root.AddComponent(new RectPoolObject());
        return root;
    }

    /// <summary>A flat dark-brown smear with a few broken legs: what is left of a cockroach.</summary>
    private static SceneObject BuildSplat(Scene scene)
    {
        var root = scene.Create("Splat");
        Kit.Shape(root, "Smear", PrimitiveShape.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(0.42f, 0.01f, 0.3f), Color.Hex("#4e342e"));
        Kit.Shape(root, "Goo", PrimitiveShape.Cylinder, new Vector3(0.05f, 0.016f, 0.03f), new Vector3(0.2f, 0.01f, 0.16f), Color.Hex("#a1887f"));
        foreach (var (x, z, yaw) in new[] { (0.2f, 0.1f, 30f), (-0.18f, 0.12f, -40f), (0.16f, -0.14f, -25f), (-0.2f, -0.1f, 50f) })
            Kit.Shape(root, "Leg", PrimitiveShape.Box, new Vector3(x, 0.014f, z), new Vector3(0.14f, 0.01f, 0.02f), Color.Hex("#3e2723"), EulerAngles.ToQuaternion(0f, yaw, 0f));
        return root;
    }
}
