using System.Numerics;
using Mall.Content.Items;
using Mall.Engine.Effects;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.VFX;

namespace Mall.Content.Effects;

/// <summary>
/// The cash stream of a purchase: green bills tumbling along a low arc from the hero's chest to
/// the spot, with a few golden coins among them. Both ends are followers, so the stream bends as
/// the hero sways and the bills always land on the spot.
/// </summary>
public static class CashflowTemplate
{
    public static readonly Prefab Cashflow = new("Cashflow VFX", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create("Cashflow VFX");
        var source = scene.Create("Source", root).AddComponent(new BoneAttacher { SyncRotation = false });
        var destination = scene.Create("Destination", root).AddComponent(new BoneAttacher { SyncRotation = false });
        var bills = source.SceneObject.AddComponent(new ParticleSystem
        {
            Shape = PrimitiveShape.Box,
            Color = CashTemplates.Cash.Colors[0],
            Size = new Vector3(0.34f, 0.03f, 0.18f),
            EndSizeFactor = 0.6f,
            Lifetime = 0.5f,
            EmissionRate = 26f,
            MaxParticles = 32,
            StartSpeed = 2.2f,
            Spread = 55f,
            Spin = 540f,
            ArcHeight = 0.9f,
            Target = destination.Transform,
        });
        var coins = source.SceneObject.AddComponent(new ParticleSystem
        {
            Shape = PrimitiveShape.Cylinder,
            Color = Palette.Coin,
            Size = new Vector3(0.12f, 0.03f, 0.12f),
            Lifetime = 0.45f,
            EmissionRate = 8f,
            MaxParticles = 12,
            StartSpeed = 2.5f,
            Spread = 70f,
            Spin = 720f,
            ArcHeight = 1.1f,
            Target = destination.Transform,
        });
        root.AddComponent(new CashflowVFX { sourceAttacher = source, destinationAttacher = destination, particles = [bills, coins] });
        return root;
    }
}
