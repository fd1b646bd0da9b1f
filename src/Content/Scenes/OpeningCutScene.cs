using System.Numerics;
using Mall.Engine.Cameras;
using Mall.Engine.Scenes;
using Mall.Engine.Timeline;

namespace Mall.Content.Scenes;

/// <summary>
/// The opening cut scene of the first launch: a camera flight over the mall in four shots (in
/// over the entrance, across the atrium and its stalls, along the rooms at the back, then down
/// to the hero's start), after which the timeline switches its object off and the follow camera
/// blends in.
/// </summary>
public static class OpeningCutScene
{
    /// <summary>Above every game camera, so the flight shows while it plays.</summary>
    public const int ShotPriority = 50;

    public static readonly Prefab Prefab = new("FirstCutScene", Build);

    private static readonly Shot[] Shots =
    [
        new(0f, 3.2f, new(0f, 34f, -62f), new(0f, 22f, -38f), new(0f, 0f, -8f)),
        new(3.2f, 6.4f, new(-24f, 15f, -10f), new(-12f, 12f, 8f), MallLayout.AtriumCenter),
        new(6.4f, 9.2f, new(16f, 27f, 4f), new(-16f, 27f, 4f), new(0f, 0f, 22f)),
        new(9.2f, 11.5f, new(0f, 30f, -34f), new(0f, 21f, -29f), MallLayout.HeroStart),
    ];

    public static float Duration => Shots[^1].End;

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create("FirstCutScene");
        var timeline = root.AddComponent(new TimelinePlayer { DeactivateOnEnd = true });
        for (var i = 0; i < Shots.Length; i++)
        {
            var shot = Shots[i];
            var focus = scene.Create($"Focus{i + 1}", root);
            focus.Transform.LocalPosition = shot.LookAt;
            var camera = scene.Create($"Shot{i + 1}", root);
            camera.Transform.LocalPosition = shot.From;
            camera.AddComponent(new VirtualCamera { Priority = ShotPriority, FieldOfView = 44f, LookAt = focus.Transform });
            camera.SetActive(false);
            timeline.Add(new TimelineClip(camera, shot.Start, shot.End) { From = shot.From, To = shot.To });
        }

        return root;
    }

    private readonly record struct Shot(float Start, float End, Vector3 From, Vector3 To, Vector3 LookAt);
}
