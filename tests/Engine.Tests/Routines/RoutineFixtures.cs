using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Routines;

/// <summary>Small hosts and step lists for routine tests.</summary>
internal static class RoutineFixtures
{
    public static Empty Host(Scene scene) => scene.Create("host").AddComponent<Empty>();

    /// <summary>Waits a frame, then logs <paramref name="label"/>, <paramref name="count"/> times.</summary>
    public static IEnumerator<object?> Ticks(List<string> log, string label, int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
            log.Add(label);
        }
    }

    /// <summary>A component with no callbacks: it only hosts routines.</summary>
    public sealed class Empty : Component;
}
