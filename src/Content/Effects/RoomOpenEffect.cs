using System.Numerics;
using Mall.Engine.Cameras;
using Mall.Engine.Effects;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.VFX;

namespace Mall.Content.Effects;

/// <summary>
/// The opening of a new business at its entrance: a burst of confetti in the mall's colours,
/// a shower of golden sparks rising through it, and a short camera shot from the corridor
/// looking into the room. The effect stands in the doorway facing into the room (+Z).
/// </summary>
public static class RoomOpenEffect
{
    /// <summary>Above the room camera, so the shot wins while it is on.</summary>
    public const int ShotPriority = 30;

    public static readonly Prefab Prefab = new("RoomOpenAnimation", Build);

    private static readonly string[] ConfettiColors = ["#ff6f8e", "#ffc83d", "#5aaaf0", "#43b35a", "#b48cf0"];

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create("RoomOpenAnimation");
        root.AddComponent(new RoomOpenAnimation());

        var burst = scene.Create("Confetti", root);
        burst.Transform.LocalPosition = new Vector3(0f, 0.6f, 0.8f);
        foreach (var hex in ConfettiColors)
        {
            burst.AddComponent(new ParticleSystem
            {
                Shape = PrimitiveShape.Box,
                Color = Color.Hex(hex),
                Unlit = true,
                Size = new Vector3(0.16f, 0.02f, 0.1f),
                Lifetime = 2.2f,
                EmissionRate = 0f,
                Burst = 26,
                MaxParticles = 26,
                Direction = Vector3.UnitY,
                StartSpeed = 7.5f,
                Spread = 50f,
                Gravity = 6f,
                Spin = 600f,
                PlayOnEnable = true,
            });
        }

        var sparks = scene.Create("Sparks", root);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.8f);
        sparks.AddComponent(new ParticleSystem
        {
            Shape = PrimitiveShape.Sphere,
            Color = Color.Hex("#fff1a8"),
            EndColor = Color.Hex("#ffc83d").WithAlpha(0f),
            Unlit = true,
            Size = new Vector3(0.14f),
            EndSizeFactor = 0.3f,
            Lifetime = 1.4f,
            EmissionRate = 30f,
            MaxParticles = 48,
            Direction = Vector3.UnitY,
            StartSpeed = 3.2f,
            Spread = 30f,
            PlayOnEnable = true,
        });

        // The shot: from the corridor, high and a little aside, looking at the room's heart.
        var focus = scene.Create("ShotFocus", root);
        focus.Transform.LocalPosition = new Vector3(0f, 0.5f, 3.5f);
        var shot = scene.Create("ShotCamera", root);
        shot.Transform.LocalPosition = new Vector3(2f, 11f, -8.5f);
        shot.AddComponent(new VirtualCamera { Priority = ShotPriority, FieldOfView = 42f, LookAt = focus.Transform });
        return root;
    }
}
